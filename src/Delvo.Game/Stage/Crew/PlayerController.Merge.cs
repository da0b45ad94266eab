/*
 * Turns a merge the play model has already decided into a short show. MergeEngine lets the model
 * merge first, takes the two flagged diggers out of the shared crew list and joins their hidden
 * successor, then queues tweens that walk the pair together and swap them for it. IsMerging stays
 * true until the sequence completes, and Alignment then brings the crew back to its slots.
 */
using System.Numerics;
using Delvo.Game.Framework.Haptics;
using Delvo.Game.Stage.Effects;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Stage.Crew;

/// <summary>Where two merging diggers walk and meet, and the burst that shows their merged digger.</summary>
public sealed record MergeStage(Node BeforeMergePoint1, Node BeforeMergePoint2, Node AfterMergePoint, ParticleSystem? MergeEffect);

public sealed partial class PlayerController
{
    private static readonly Vector3 Facing = new(0, 180, 0);

    /// <summary>
    /// Merges two engines of one level. The two diggers walk aside, meet and vanish into the
    /// merged one; the payment runs at once, not at the end of the show.
    /// </summary>
    public void MergeEngine(Action? onSuccess)
    {
        var model = Model;
        if (!model.CanMerge) return;
        var merged = model.MergePropellers(false);
        // MergePropellers must run first, as its IsRemoved flags pick out the pair; both need a
        // digger in the list, or the indexing below throws.
        var leaving = _engines.Where(m => m.Engine.IsRemoved.Value).Take(2).ToArray();
        var a = leaving[0];
        var b = leaving[1];
        // Out of the list now, so that speed, sweat and alignment loops don't touch diggers that
        // the sequence destroys.
        _engines.Remove(a);
        _engines.Remove(b);
        // The lower order wins: orders 2 and 4 merge in slot 2.
        var index = Math.Min(a.Engine.Order.Value, b.Engine.Order.Value);
        var slot = _diggerParents[index];
        a.Node.SetParent(slot, worldPositionStays: true);
        b.Node.SetParent(slot, worldPositionStays: true);

        // No motion is started, since the digger is hidden until the meeting callback plays its
        // pose.
        var result = Join(merged, index, 0, null);
        result.Node.SetActive(false);
        result.Node.Transform.Position = Merge.AfterMergePoint.Transform.Position;
        result.Node.Transform.LocalRotation = MathX.Euler(0, -40, 0);

        model.IsMerging.Value = true;
        a.Digger.Play(DiggerAnimState.Idle, 0, 0);
        b.Digger.Play(DiggerAnimState.Idle, 0, 0);

        var meet = Merge.AfterMergePoint.Transform.Position;
        // Steps of 0.5, 0.3 and 0.6 seconds keep IsMerging true for about 1.4.
        Tween.Sequence()
            .Append(a.Node.Transform.MoveTo(Merge.BeforeMergePoint1.Transform.Position, 0.5f).SetEase(Ease.InOutCubic))
            .Join(b.Node.Transform.MoveTo(Merge.BeforeMergePoint2.Transform.Position, 0.5f).SetEase(Ease.InOutCubic))
            .Join(a.Node.Transform.LocalRotateTo(Facing, 0.5f))
            .Join(b.Node.Transform.LocalRotateTo(Facing, 0.5f))
            .Append(a.Node.Transform.MoveTo(meet, 0.3f).SetEase(Ease.OutCubic))
            .Join(b.Node.Transform.MoveTo(meet, 0.3f).SetEase(Ease.OutCubic))
            .AppendCallback(() =>
            {
                Merge.MergeEffect?.Play();
                a.Node.Destroy();
                b.Node.Destroy();
                result.Node.SetActive(true);
                result.Digger.Play(DiggerAnimState.Pose, 0, 0);
                InGameAudioManager.I?.PlaySE("merge");
                ZKVibrateManager.I?.PlayVibrate(VibrateType.Medium);
            })
            .Append(result.Node.Transform.LocalRotateTo(Facing, 0.6f, RotateMode.Beyond360).SetEase(Ease.OutCubic))
            .OnComplete(() =>
            {
                result.Digger.Play(DiggerAnimState.Idle, 0, 0);
                // The merged digger still stands at the meeting point, so this makes it jump to
                // its slot.
                Alignment(0.3f);
                model.IsMerging.Value = false;
            })
            .SetOwner(this);

        // Runs while the tweens are only queued, so onSuccess sees IsMerging still true.
        model.ChangeMaxStamina();
        onSuccess?.Invoke();
    }
}
