using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Framework.Singletons;
using Delvo.Platform.Audio;

namespace Delvo.Game.Stage.Effects;

/// <summary>
/// The stage's sound effects by name, each clip loaded from "SE" once and cached, a missing one
/// as nothing, so that a name without a sound costs no second look. Its sounds end with the stage.
/// </summary>
public sealed class InGameAudioManager(AudioSource source) : ZKSingletonComponent<InGameAudioManager>
{
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    public void PlaySE(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            clip = ZKResource.LoadAudioClip(ResourcesData.SE + "/" + name, ZKResource.LoadType.BuildIn);
            _clips[name] = clip;
        }
        if (clip is not null) source.PlayOneShot(clip);
    }

    protected override void OnDestroyed()
    {
        source.Stop();
        _clips.Clear();
        base.OnDestroyed();
    }
}
