using System.Numerics;
using Delvo.Game.Stage.Crew;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Vip;

/// <summary>
/// Moves the VIP digger between its three places: off the ship, on the ship offering itself, and
/// working beside the crew in step with the leader's swing. Each move stops the one before it;
/// <see cref="IsPlaying"/> holds while one runs. The figure is made on first use under the root.
/// </summary>
/// <param name="diggerController">The crew, whose leader the VIP digger swings with; none means the stage's crew, and without a crew it keeps its own pace.</param>
/// <param name="positionDefines">Local positions of the root by <see cref="PointType"/>.</param>
/// <param name="rotateYDefines">Local rotations in degrees by <see cref="PointType"/>.</param>
public sealed class VIPRewardCharaView(PlayerController? diggerController, Transform root, Transform activePoint, Template vipperTemplate, IReadOnlyList<Vector3> positionDefines, IReadOnlyList<Vector3> rotateYDefines) : Component
{
    public enum PointType
    {
        Disappear = 0,
        Appear = 1,
        Active = 2,
    }

    private Vipper? _vipper;
    private Tween _sequence;
    private Digger? _leader;
    private PointType _currentPositionType = PointType.Disappear;

    public float Size { get; set; } = 1;

    public float MiningSpeed { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    public PointType CurrentPositionType => _currentPositionType;

    public Vipper? Figure => _vipper;

    public Vector3 GetPos(PointType type) => positionDefines[(int)type];

    public Vector3 GetRotate(PointType type) => rotateYDefines[(int)type];

    public void Appear(Action? onComplete)
    {
        if (_currentPositionType == PointType.Appear) return;
        _sequence.Kill();
        var vipper = Make();
        root.LocalPosition = GetPos(PointType.Disappear);
        root.LocalRotation = MathX.Euler(GetRotate(PointType.Disappear));
        _currentPositionType = PointType.Appear;
        IsPlaying = true;
        vipper.SetActive(true);
        vipper.Play(DiggerAnimState.Jump_Air, 0, 0);
        _sequence = Tween.Sequence()
            .Append(root.LocalMoveTo(GetPos(PointType.Appear), 0.5f).SetEase(Ease.InQuad))
            .Join(root.LocalRotateTo(GetRotate(PointType.Appear), 0.5f))
            .OnComplete(() =>
            {
                vipper.Play(DiggerAnimState.Jump_Land, 0, 0);
                vipper.SetAura(true);
                IsPlaying = false;
                onComplete?.Invoke();
            })
            .SetOwner(this);
    }

    public void MoveToActive()
    {
        if (_currentPositionType == PointType.Active) return;
        _sequence.Kill();
        var vipper = Make();
        if (_currentPositionType == PointType.Disappear)
        {
            // A reward resumed in a new scene: the VIP digger is at work at once.
            _currentPositionType = PointType.Active;
            root.LocalPosition = GetPos(PointType.Active);
            root.LocalRotation = MathX.Euler(GetRotate(PointType.Active));
            vipper.SetActive(true);
            PlayMiningAnim();
            return;
        }
        _currentPositionType = PointType.Active;
        IsPlaying = true;
        activePoint.LocalPosition = GetPos(PointType.Active);
        root.LookAt(activePoint.Position);
        vipper.SetAura(false);
        vipper.Play(DiggerAnimState.Walk, 0, 0);
        _sequence = Tween.Sequence()
            .Append(root.LocalMoveTo(GetPos(PointType.Active), 2).SetEase(Ease.Linear))
            .Append(root.LocalRotateTo(GetRotate(PointType.Active), 0.5f).SetEase(Ease.Linear))
            .OnComplete(() =>
            {
                PlayMiningAnim();
                IsPlaying = false;
            })
            .SetOwner(this);
    }

    /// <summary>Drops straight down where it stands and leaves the ship.</summary>
    public void Disappear()
    {
        if (_currentPositionType == PointType.Disappear || _vipper is not { } vipper) return;
        _sequence.Kill();
        var here = GetPos(_currentPositionType);
        var target = new Vector3(here.X, GetPos(PointType.Disappear).Y, here.Z);
        _currentPositionType = PointType.Disappear;
        IsPlaying = true;
        vipper.Play(DiggerAnimState.Jump_Land, 0, 0);
        vipper.SetAura(false);
        _sequence = Tween.Sequence()
            .Append(root.LocalRotateTo(GetRotate(PointType.Disappear), 0.3f).SetEase(Ease.Linear))
            .AppendCallback(() => vipper.Play(DiggerAnimState.Jump_Air, 0, 0))
            .Append(root.LocalMoveTo(target, 1.5f).SetEase(Ease.OutCubic))
            .OnComplete(() =>
            {
                vipper.SetActive(false);
                IsPlaying = false;
            })
            .SetOwner(this);
    }

    /// <summary>Swings at the leader's point of its swing and at its speed.</summary>
    public void PlayMiningAnim()
    {
        var vipper = Make();
        var leader = Leader();
        vipper.Play(DiggerAnimState.Mining, 0, leader?.GetNormalizedTime(DiggerAnimState.Mining) ?? 0);
        vipper.SetSpeed(leader?.Speed ?? 1);
    }

    public void SyncAnimSpeedWithDigger()
    {
        if (Leader() is { } leader && _vipper is { } vipper) vipper.SetSpeed(leader.Speed);
    }

    // Looked up until found: the crew is built on its first frame, which may come after ours.
    private Digger? Leader() => _leader ??= (diggerController ?? PlayerController.I)?.GetLeader();

    private Vipper Make()
    {
        if (_vipper is not null) return _vipper;
        var figure = vipperTemplate.Instantiate(root.Node);
        _vipper = figure.Get<Vipper>() ?? throw new InvalidOperationException("The VIP digger's template has no figure.");
        _vipper.Init(Size, MiningSpeed);
        return _vipper;
    }
}
