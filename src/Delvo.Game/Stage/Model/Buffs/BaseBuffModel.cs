using Delvo.Game.Framework.Constants;
using R3;

namespace Delvo.Game.Stage;

/// <summary>
/// A timed effect of the stage: nothing but its start and end on the engine clock. Whether it
/// runs, what is left and how full its gauge is all follow from those two times and the clock, so
/// the effect stops with the clock while a video has the time scale at 0 and needs no event at
/// its end. Both times start at "never", so a buff that never ran is over from the first frame.
/// </summary>
public abstract class BaseBuffModel : IDisposable
{
    private readonly CompositeDisposable _disposable = new();
    private ReadOnlyReactiveProperty<float>? _remainingTime;
    private ReadOnlyReactiveProperty<float>? _remainingRate;

    protected InGameModel? _inGameModel;

    public ReactiveProperty<float> ActivatedTime { get; } = new(GlobalParameter.DefalutTime);

    public ReactiveProperty<float> ExpiredTime { get; } = new(GlobalParameter.DefalutTime);

    public virtual void Init(InGameModel inGameModel) => _inGameModel = inGameModel;

    public virtual void Dispose() => _disposable.Dispose();

    /// <summary>Still true at the exact instant of expiry.</summary>
    public bool IsOngoing => EngineClock.Now <= ExpiredTime.Value;

    /// <summary>Seconds left, re-evaluated each frame.</summary>
    public ReadOnlyReactiveProperty<float> RemainingTime => _remainingTime ??= EveryFrame(RemainingTimeNow);

    /// <summary>1 at the start, falling to 0 at expiry; 0 for a buff whose start and end coincide.</summary>
    public ReadOnlyReactiveProperty<float> RemainingRate => _remainingRate ??= EveryFrame(RemainingRateNow);

    /// <summary>Starts the buff from now; a running one restarts with the new length, it is not extended.</summary>
    public void Start(float duration)
    {
        var now = EngineClock.Now;
        ActivatedTime.Value = now;
        ExpiredTime.Value = now + duration;
    }

    public float RemainingTimeNow() => MathF.Max(0, ExpiredTime.Value - EngineClock.Now);

    public float RemainingRateNow() => Rate(ActivatedTime.Value, ExpiredTime.Value);

    protected static float Rate(float from, float to) =>
        from == to ? 0 : Math.Clamp((to - EngineClock.Now) / (to - from), 0, 1);

    protected ReadOnlyReactiveProperty<float> EveryFrame(Func<float> value) =>
        Observable.EveryUpdate().Select(_ => value()).ToReadOnlyReactiveProperty(value()).AddTo(_disposable);
}

/// <summary>The auto-tap buff: the crew swings as if tapped.</summary>
public sealed class AutoTapRewardModel : BaseBuffModel;

/// <summary>The speed buff.</summary>
public sealed class BoostSpeedRewardModel : BaseBuffModel;

/// <summary>The income buff.</summary>
public sealed class BoostIncomeRewardModel : BaseBuffModel;
