/*
 * Checks rotations and parent-child transforms in a left-handed space with y up, using values that
 * can be followed by hand. Near compares positions, directions, scales and angles alike within a
 * small tolerance, since rotations go through floating-point trigonometry. The rotation tests need
 * no host; the hierarchy test builds two nodes and moves one out of its parent.
 */
using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Tests.Scenes;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, so the tolerance covers the three components together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    // Left-handed, y up: a quarter turn about y takes forward to the right, about x takes forward down,
    // about z takes right to up.
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    public void Euler_angles_turn_the_way_the_left_handed_space_says(float ex, float ey, float ez, float vx, float vy, float vz, float rx, float ry, float rz) =>
        Near(new Vector3(rx, ry, rz), Vector3.Transform(new Vector3(vx, vy, vz), MathX.Euler(ex, ey, ez)));

    [Fact]
    public void Euler_applies_z_then_x_then_y_and_reads_back_the_same_rotation()
    {
        // Three different angles, none of them zero, so that a wrong order of the axes changes the
        // result.
        var angles = new Vector3(30, 45, 60);
        // The innermost call is applied first: z, then x, then y.
        var byHand = Vector3.Transform(Vector3.Transform(Vector3.Transform(Vector3.UnitX,
            MathX.Euler(0, 0, 60)), MathX.Euler(30, 0, 0)), MathX.Euler(0, 45, 0));
        Near(byHand, Vector3.Transform(Vector3.UnitX, MathX.Euler(angles)));
        Near(angles, MathX.ToEuler(MathX.Euler(angles)));
        // Angles read back lie within a full positive turn, so -10 returns as 350.
        Near(new Vector3(350, 10, 0), MathX.ToEuler(MathX.Euler(-10, 10, 0)));
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_world_place_when_asked()
    {
        using var t = new TestHost();
        Node parent = null!, child = null!;
        t.Scene(() =>
        {
            parent = new Node("parent");
            child = new Node("child", parent);
        });
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        // Scale comes first, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2), turns
        // to (2, 0, 0) and moves to (12, 0, 0). The inverse takes the same steps backwards.
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));
        Near(Vector3.UnitX, child.Transform.Forward);

        // Without a parent the local values become the world values, so the child must take over
        // the scale of 2 itself to keep its place and size.
        t.Host.Invoke(() => child.SetParent(null, worldPositionStays: true));
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LocalScale);
        Assert.Contains(child, t.Host.Scenes.Active.Roots);

        // The target is straight above, where the line of sight runs along the up axis and the
        // usual up hint gives no sideways direction.
        child.Transform.LookAt(new Vector3(12, 5, 0));
        Near(Vector3.UnitY, child.Transform.Forward);
    }
}
