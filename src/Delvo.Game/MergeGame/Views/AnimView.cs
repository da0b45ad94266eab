using Delvo.Game.Framework.Mvvm;
using Delvo.Platform.Animation;

namespace Delvo.Game.MergeGame.Views;

/// <summary>A view that plays animator states by name; asking again for the state last played does nothing.</summary>
public class AnimView(Animator? anim) : View
{
    protected Animator? _anim = anim;
    private string? _currentState;

    protected override void OnCreated() => _anim ??= Node.Get<Animator>();

    public virtual void Play(string stateName)
    {
        if (_anim is null || stateName == _currentState) return;
        _anim.Play(stateName);
        _currentState = stateName;
    }
}
