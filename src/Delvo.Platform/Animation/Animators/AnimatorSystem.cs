namespace Delvo.Platform.Animation;

/// <summary>Steps every enabled animator on an active node once a frame, in the animator step.</summary>
internal sealed class AnimatorSystem : FrameSystem
{
    private readonly List<Animator> _animators = [];

    public override FramePhase Phase => FramePhase.Animators;

    public void Add(Animator a) => _animators.Add(a);

    protected internal override void Run()
    {
        var clock = Host.Clock;
        // Animators enabled by an event in this pass wait for the next frame.
        var count = _animators.Count;
        for (var i = 0; i < count; i++)
        {
            var a = _animators[i];
            if (!a.IsActiveAndEnabled) continue;
            try { a.Step(clock.DeltaTime); }
            catch (Exception ex) { Host.ReportError(ex, a); }
        }
        var write = 0;
        for (var i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (a.IsActiveAndEnabled) _animators[write++] = a;
            else a.LeftSystem();
        }
        _animators.RemoveRange(write, _animators.Count - write);
    }
}
