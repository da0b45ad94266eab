using Delvo.Game.Framework.Audio;
using Delvo.Game.Framework.Haptics;
using Delvo.Platform.Audio;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Popups;

/// <summary>The sound and vibration managers, each a node of its own that outlives scene loads.</summary>
public static class ManagerTemplates
{
    /// <summary>Effects and music each have their own source, so that a pause of the music leaves effects alone.</summary>
    public static Node Audio(Node? parent)
    {
        var node = new Node("AudioManager", parent);
        var se = node.Add(new AudioSource());
        var bgm = new Node("Music", node).Add(new AudioSource());
        node.Add(new ZKAudioManager(se, bgm));
        return node;
    }

    public static Node Vibrate(Node? parent)
    {
        var node = new Node("VibrateManager", parent);
        node.Add(new ZKVibrateManager());
        return node;
    }
}
