using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Stage.Crew;

/// <summary>
/// An animated digger, of the crew or the VIP. It plays the motions of <see cref="DiggerAnimState"/>
/// on its animator, picking one of <see cref="POSE_ANIM_COUNT"/> cheers at random for a pose,
/// and shows its blob shadow only while its feet are on the ground (mining or landing).
/// The swing's event reaches <see cref="OnMineAnimEvent"/>, where the dig happens.
/// </summary>
public abstract class BaseDiggerCharaView(Node? shadow = null) : Component, IAnimationEventReceiver
{
    public const int POSE_ANIM_COUNT = 5;

    /// <summary>The name of the mining clip's event.</summary>
    public const string MineEventName = "OnMineAnimEvent";

    private static readonly string[] PoseNames = [.. Enumerable.Range(1, POSE_ANIM_COUNT).Select(i => $"Pose_{i:00}")];
    private static readonly string[] StateNames = [.. Enum.GetNames<DiggerAnimState>()];

    protected Transform? _transform;
    protected Animator? _animator;
    protected readonly Node? _shadow = shadow;

    /// <summary>The animator's playback speed; 0 without an animator.</summary>
    public float Speed => _animator?.Speed ?? 0;

    public virtual void Init()
    {
        _transform ??= Transform;
        _animator ??= Node.Get<Animator>();
    }

    /// <summary>Plays the state at that layer from that normalized time, so that the stage's (0, 0) restarts it.</summary>
    public virtual void Play(DiggerAnimState state, int layer, float normalizedTime)
    {
        Init();
        var name = state == DiggerAnimState.Pose ? PoseNames[Host.Cosmetic.Range(0, POSE_ANIM_COUNT)] : StateNames[(int)state];
        _shadow?.SetActive(state is DiggerAnimState.Mining or DiggerAnimState.Jump_Land);
        _animator?.Play(name, layer, normalizedTime);
    }

    public virtual void SetSpeed(float speed)
    {
        Init();
        if (_animator is not null) _animator.Speed = speed;
    }

    /// <summary>Whether the base layer plays that state now, and how far into it.</summary>
    protected bool IsPlaying(DiggerAnimState state, out float normalizedTime)
    {
        normalizedTime = 0;
        if (_animator is null) return false;
        var info = _animator.GetCurrentStateInfo(0);
        if (!info.IsName(StateNames[(int)state])) return false;
        normalizedTime = info.NormalizedTime;
        return true;
    }

    void IAnimationEventReceiver.OnAnimationEvent(in AnimationEvent e)
    {
        if (e.Name == MineEventName) OnMineAnimEvent();
    }

    /// <summary>The swing meets the rock: once for every pass of the mining clip, whatever the frame rate.</summary>
    protected abstract void OnMineAnimEvent();
}
