using Delvo.Platform.Scenes;

namespace Delvo.Platform.Animation;

/// <summary>
/// A tween that a template sets up on its node and that plays when asked, as often as asked:
/// made on the first play, owned by this component (so it ends with it), and kept when it
/// finishes so that the next play restarts it. It pauses while the component is disabled.
/// </summary>
public sealed class TweenPlayer(Func<Node, Tween> make, bool playOnEnable = false) : Component
{
    private Tween _tween;

    public Tween Tween => _tween;

    public bool IsPlaying => _tween.IsPlaying;

    /// <summary>Plays on from where it stands, or from the start once it has finished.</summary>
    public void Play()
    {
        if (!_tween.IsActive) _tween = make(Node).SetOwner(this).SetAutoKill(false);
        else if (_tween.IsComplete) _tween.Restart();
        else _tween.Play();
    }

    public void Restart()
    {
        if (_tween.IsActive) _tween.Restart();
        else Play();
    }

    public void Pause() => _tween.Pause();

    /// <summary>Jumps to the end; the tween stays for the next play.</summary>
    public void Complete() => _tween.Complete();

    protected internal override void OnEnabled()
    {
        if (playOnEnable) Restart();
        else if (_tween.IsActive && !_tween.IsComplete) _tween.Play();
    }

    protected internal override void OnDisabled() => _tween.Pause();

    protected internal override void OnDestroyed() => _tween.Kill();
}
