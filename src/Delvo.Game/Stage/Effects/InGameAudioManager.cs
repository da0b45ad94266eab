using Delvo.Game.Framework.Audio;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Framework.Singletons;
using Delvo.Platform.Audio;

namespace Delvo.Game.Stage.Effects;

/// <summary>
/// The stage's sound effects by name, each clip loaded from "SE" once and cached, a missing one
/// as nothing, so that a name without a sound costs no second look. They play through the audio
/// manager's effect source, so the player's sound switch and volume hold; they stop with the stage.
/// </summary>
public sealed class InGameAudioManager : ZKSingletonComponent<InGameAudioManager>
{
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    public void PlaySE(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            clip = ZKResource.LoadAudioClip(ResourcesData.SE + "/" + name, ZKResource.LoadType.BuildIn);
            _clips[name] = clip;
        }
        if (clip is not null) ZKAudioManager.I?.PlaySE(clip);
    }

    protected override void OnDestroyed()
    {
        ZKAudioManager.I?.StopSE();
        _clips.Clear();
        base.OnDestroyed();
    }
}
