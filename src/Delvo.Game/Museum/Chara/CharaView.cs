using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Museum;

/// <summary>An animated figure of the museum; a state asked for again while it plays does not restart.</summary>
public abstract class CharaView : Component
{
    protected Animator? _anim;
    private string? _currentAnimStateName;

    public string? CurrentAnimStateName => _currentAnimStateName;

    public virtual void Init() => _anim ??= Get<Animator>();

    public virtual void Play(string state, int layer, float normalizedTime)
    {
        if (_anim is null || state == _currentAnimStateName) return;
        _anim.Play(state, layer, normalizedTime);
        _currentAnimStateName = state;
    }

    public virtual void SetSpeed(float speed)
    {
        if (_anim is not null) _anim.Speed = speed;
    }
}
