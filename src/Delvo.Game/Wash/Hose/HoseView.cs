/*
 * Turns the results of the water ray into visuals, holding no aiming or washing state of its own.
 * WasherPresenter switches the stream and passes hit points and stream length each frame, while
 * changes of the model's upgrade flag arrive through SetUpgrade. Stream width and length share one
 * transform's scale: SetUpgrade writes X and Y, SetStreamLength writes Z, and each must keep the
 * other's part.
 */
using System.Numerics;
using Delvo.Game.Stage.Effects;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Wash.Hose;

/// <summary>The parts of the hose that the player sees: which hose, the water stream, splashes, dirt and the aiming circle.</summary>
public sealed class HoseView : Component
{
    public required Node NormalHose { get; init; }
    public float NormalHoseSize { get; init; } = 1;
    public required Node UpgradeHose { get; init; }
    public float UpgradeHoseSize { get; init; } = 2;
    public required Transform HoseWaterEfectSizeRoot { get; init; }
    public required Node HoseWaterEfect { get; init; }
    public required ParticleSystem WaterDropEffect { get; init; }
    public required Transform DirtyEffectRoot { get; init; }
    public required ParticleSystem DirtyFlowEffect { get; init; }
    public required ParticleSystem DirtyHitEffect { get; init; }
    public Color DirtyWatarColor { get; init; } = new(0.45f, 0.34f, 0.22f, 0.9f);
    public Color CleanWaterColor { get; init; } = new(0.75f, 0.9f, 1f, 0.8f);
    public UiNode? HitCircle { get; init; }

    private Transform? _waterDropEffectTr;

    public void Init()
    {
        // Endless yoyo: 0.8 s to the 0.8 scale and 0.8 s back, so one full pulse takes 1.6 s.
        HitCircle?.Transform.ScaleTo(0.8f, 0.8f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear).SetOwner(this);
    }

    public void SetHoseWaterEffect(bool enable)
    {
        // Called every frame, so the work below runs only when the state changes; turning the
        // stream off also stops drops and dirt.
        if (HoseWaterEfect.ActiveSelf == enable) return;
        HoseWaterEfect.SetActive(enable);
        if (enable) return;
        SetWaterDrop(false, Vector3.Zero);
        SetDirtyEffect(false, false, false, Vector3.Zero);
    }

    public void SetWaterDrop(bool isHit, Vector3 pos)
    {
        if (!isHit)
        {
            WaterDropEffect.Stop();
            return;
        }
        if (!WaterDropEffect.IsPlaying) WaterDropEffect.Play();
        _waterDropEffectTr ??= WaterDropEffect.Transform;
        // Raised 0.1 above the hit point along world Y.
        _waterDropEffectTr.Position = pos + new Vector3(0, 0.1f, 0);
        WaterDropEffect.Node.SetActive(true);
    }

    public void SetDirtyEffect(bool isHitTarget, bool isHitGround, bool isWash, Vector3 pos)
    {
        // A miss stops both dirt effects and leaves their root where it last was.
        if (!isHitTarget && !isHitGround)
        {
            DirtyHitEffect.Stop();
            DirtyFlowEffect.Stop();
            return;
        }
        DirtyEffectRoot.Position = pos;
        // Ground is tested first, so it wins if both flags are set: the splash takes the clean
        // colour and the flow stops.
        if (isHitGround)
        {
            DirtyHitEffect.StartColor = CleanWaterColor;
            DirtyHitEffect.Play();
            DirtyFlowEffect.Stop();
            return;
        }
        DirtyHitEffect.StartColor = isWash ? DirtyWatarColor : CleanWaterColor;
        DirtyHitEffect.Play();
        // Flow starts only when the washed ratio changed, and a target hit without a change leaves
        // it running; a ground hit or a miss stops it.
        if (isWash && !DirtyFlowEffect.IsPlaying) DirtyFlowEffect.Play();
    }

    public void SetUpgrade(bool isUpgrade)
    {
        var size = isUpgrade ? UpgradeHoseSize : NormalHoseSize;
        // Z is carried over because it holds the current stream length.
        HoseWaterEfectSizeRoot.LocalScale = new Vector3(size, size, HoseWaterEfectSizeRoot.LocalScale.Z);
        DirtyHitEffect.Transform.LocalScale = new Vector3(isUpgrade ? 2 : 1);
        NormalHose.SetActive(!isUpgrade);
        UpgradeHose.SetActive(isUpgrade);
    }

    /// <summary>Stretches the water stream (a unit long along z) to end where the water lands.</summary>
    public void SetStreamLength(float length)
    {
        var s = HoseWaterEfectSizeRoot.LocalScale;
        if (s.Z != length) HoseWaterEfectSizeRoot.LocalScale = s with { Z = length };
    }

    /// <summary>Puts the aiming circle over a world point as the main camera sees it.</summary>
    public void ChangeHitCirclePos(Vector3 pos)
    {
        if (HitCircle is null || MainCameraFinder.Find(Host) is not { } camera) return;
        var screen = camera.WorldToScreenPoint(pos);
        if (HitCircle.GetInParent<UiCanvas>() is not { } canvas) return;
        // Subtracting the rect's centre makes the position relative to it, so a point at the
        // canvas centre gives (0, 0).
        HitCircle.Rect.AnchoredPosition = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y)) - canvas.Rect.Rect.Center;
    }
}
