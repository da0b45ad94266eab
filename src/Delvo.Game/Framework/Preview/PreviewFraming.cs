using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Framework.Preview;

/// <summary>
/// Keeps the whole of a preview's object in its picture, whatever it is and wherever a Show form
/// puts it: the camera keeps the angle its rig gives it and moves to the distance at which every
/// pose of the object's motion fits, and, once the object turns, every side the turn brings round.
/// What it frames is measured from the drawn parts' boxes in the turning root's space, so the turn
/// itself never moves the camera; the box only grows while one object is shown, so the picture
/// never pumps, and starts again at the next Show.
/// </summary>
public sealed class PreviewFraming(RenderTexturePreviewView view, Camera camera, float fill = 0.9f) : Component
{
    // Poses taken from each motion when it starts: enough that the box misses no swing's reach.
    private const int PoseSamples = 24;

    // The turning column is framed by a polygon of this many sides round it.
    private const int ColumnSides = 16;

    private readonly List<MeshRenderer> _parts = [];
    private readonly List<Transform> _joints = [];
    private readonly List<(Vector3 Position, Quaternion Rotation, Vector3 Scale)> _pose = [];
    private Node? _framed;
    private int _shows = -1;
    private int _motion;
    private Bounds _seen = Bounds.Empty;

    protected override void OnLateUpdate()
    {
        if (view.PreviewObject is not { IsDestroyed: false, ActiveInHierarchy: true } shown) return;
        if (shown != _framed || view.Shows != _shows) Begin(shown);
        var animator = shown.GetInChildren<Animator>();
        var motion = MotionOf(animator);
        if (motion != _motion)
        {
            _motion = motion;
            if (animator is not null) SampleMotion(shown, animator);
        }
        _seen = _seen.Encapsulate(Measure());
        if (!_seen.IsEmpty) Place();
    }

    private void Begin(Node shown)
    {
        _framed = shown;
        _shows = view.Shows;
        _motion = 0;
        _seen = Bounds.Empty;
        _parts.Clear();
        // Inactive parts too: a weapon or a head skin put on after the Show is framed once it shows.
        shown.CollectInChildren(_parts, includeInactive: true);
    }

    // The states the object's layers play now: a new one is a new motion to measure.
    private static int MotionOf(Animator? animator)
    {
        if (animator is null) return 0;
        var key = new HashCode();
        for (var i = 0; i < animator.LayerCount; i++) key.Add(animator.GetCurrentStateInfo(i).FullPathHash);
        return key.ToHashCode() | 1;
    }

    /// <summary>Measures the poses of the motion's whole pass, then puts the joints back as the step left them.</summary>
    private void SampleMotion(Node shown, Animator animator)
    {
        _joints.Clear();
        Collect(shown.Transform);
        _pose.Clear();
        foreach (var joint in _joints) _pose.Add((joint.LocalPosition, joint.LocalRotation, joint.LocalScale));
        for (var i = 0; i < PoseSamples; i++)
        {
            animator.SamplePose(i / (float)PoseSamples);
            _seen = _seen.Encapsulate(Measure());
        }
        for (var i = 0; i < _joints.Count; i++)
        {
            var (position, rotation, scale) = _pose[i];
            _joints[i].LocalPosition = position;
            _joints[i].LocalRotation = rotation;
            _joints[i].LocalScale = scale;
        }
    }

    private void Collect(Transform joint)
    {
        _joints.Add(joint);
        foreach (var child in joint.Children) Collect(child);
    }

    // The drawn parts' boxes in the turning root's space, where a turn leaves them still.
    private Bounds Measure()
    {
        var toTurn = view.RotateRoot.WorldToLocal;
        var box = Bounds.Empty;
        foreach (var part in _parts)
        {
            if (part.IsDestroyed || !part.Visible || !part.Node.ActiveInHierarchy) continue;
            box = box.Encapsulate(part.Mesh.Bounds.Transform(part.Transform.LocalToWorld * toTurn));
        }
        return box;
    }

    private void Place()
    {
        var box = _seen;
        var turning = view.IsTurning;
        var reach = 0f;
        if (turning)
        {
            // Every side comes round: what is framed is the column about the axis that holds the box at any angle.
            for (var i = 0; i < 4; i++)
            {
                var x = (i & 1) == 0 ? box.Min.X : box.Max.X;
                var z = (i & 2) == 0 ? box.Min.Z : box.Max.Z;
                reach = MathF.Max(reach, MathF.Sqrt(x * x + z * z));
            }
        }
        var root = view.RotateRoot;
        // A turning column is placed without the turn's angle, so that its polygon does not come round with it.
        var toWorld = turning
            ? Matrix4x4.CreateScale(root.LocalScale) * Matrix4x4.CreateTranslation(root.LocalPosition) * (root.Parent?.LocalToWorld ?? Matrix4x4.Identity)
            : root.LocalToWorld;
        var centre = Vector3.Transform(turning ? new Vector3(0, box.Center.Y, 0) : box.Center, toWorld);
        var toCamera = Quaternion.Inverse(camera.Transform.Rotation);
        var tanY = MathF.Tan(camera.FieldOfView * MathX.Deg2Rad / 2) * fill;
        var tanX = tanY * camera.Aspect;
        // Placed at the distance d behind the centre, a point at (x, y, z) from it, in the camera's
        // axes, shows at x / (d + z) across: inside the picture once d is at least |x| / tan - z.
        var distance = 0f;
        var depth = 0f;
        var points = turning ? 2 * ColumnSides : 8;
        for (var i = 0; i < points; i++)
        {
            Vector3 point;
            if (turning)
            {
                var angle = MathF.Tau * (i >> 1) / ColumnSides;
                // The polygon's sides must hold the circle, so its corners stand a little beyond it.
                var r = reach / MathF.Cos(MathF.PI / ColumnSides);
                point = new Vector3(r * MathF.Cos(angle), (i & 1) == 0 ? box.Min.Y : box.Max.Y, r * MathF.Sin(angle));
            }
            else point = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var c = Vector3.Transform(Vector3.Transform(point, toWorld) - centre, toCamera);
            distance = MathF.Max(distance, MathF.Max(MathF.Abs(c.X) / tanX, MathF.Abs(c.Y) / tanY) - c.Z);
            distance = MathF.Max(distance, camera.NearClip * 2 - c.Z);
            depth = MathF.Max(depth, c.Z);
        }
        camera.Transform.Position = centre - camera.Transform.Forward * distance;
        camera.FarClip = MathF.Max(camera.FarClip, distance + depth + 1);
    }
}
