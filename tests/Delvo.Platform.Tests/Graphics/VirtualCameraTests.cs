/*
 * Checks how a brain, sitting on the real camera's node, picks one of several virtual cameras and
 * moves the real one to its view. Priorities are changed through the host, and a frame must then
 * run before the brain's choice or the camera's pose is read. The first test uses cuts to look at
 * the choice alone; the second follows a one-second blend from start to end, and then a moving
 * target.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Tests.Graphics;

public class VirtualCameraTests
{
    [Fact]
    public void The_highest_priority_goes_live_and_an_equal_bid_goes_to_the_one_raised_last()
    {
        using var t = new TestHost();
        VirtualCamera main = null!, boost = null!;
        CameraBrain brain = null!;
        t.Scene(() =>
        {
            var cam = new Node("Main Camera");
            cam.Add(new Camera());
            brain = cam.Add(new CameraBrain { DefaultBlend = CameraBlend.Cut });
            main = new Node("main view").Add(new VirtualCamera { Priority = 10 });
            boost = new Node("boost view").Add(new VirtualCamera { Priority = 5 });
        });
        t.Frames(1);
        Assert.Same(main, brain.LiveVirtualCamera);

        t.Host.Invoke(() => boost.Priority = main.Priority + 1);
        t.Frames(1);
        Assert.Same(boost, brain.LiveVirtualCamera);

        // Both now stand at 11, and main wins because its priority was set last. With main
        // switched off below, boost is live again at the same 11.
        t.Host.Invoke(() => main.Priority = boost.Priority);
        t.Frames(1);
        Assert.Same(main, brain.LiveVirtualCamera);

        t.Host.Invoke(() => main.Node.SetActive(false));
        t.Frames(1);
        Assert.Same(boost, brain.LiveVirtualCamera);
    }

    [Fact]
    public void A_switch_blends_from_where_the_camera_stood_and_is_half_way_at_half_time()
    {
        using var t = new TestHost();
        VirtualCamera near = null!;
        CameraBrain brain = null!;
        Camera camera = null!;
        Node target = null!;
        t.Scene(() =>
        {
            var cam = new Node("Main Camera");
            camera = cam.Add(new Camera());
            brain = cam.Add(new CameraBrain { DefaultBlend = new CameraBlend(BlendCurve.EaseInOut, 1) });
            target = new Node("crew");
            var far = new Node("far view").Add(new VirtualCamera { Priority = 1, FieldOfView = 40, Follow = target.Transform, FollowOffset = new Vector3(0, 0, -10) });
            near = new Node("near view").Add(new VirtualCamera { Priority = 0, FieldOfView = 20, Follow = target.Transform, FollowOffset = new Vector3(0, 0, -4) });
        });
        t.Frames(1);
        // The first view is taken at once, without a blend, so the position is exact after a
        // single frame.
        Assert.Equal(new Vector3(0, 0, -10), camera.Transform.Position);

        t.Host.Invoke(() => near.Priority = 2);
        // 30 frames are half of the one-second blend: z is half way from -10 to -4, at -7, and the
        // field of view half way from 40 to 20, at 30. The comparisons are rounded, as a frame
        // need not fall exactly on the middle.
        t.Frames(30);
        Assert.True(brain.IsBlending);
        Assert.Equal(-7, camera.Transform.Position.Z, 1);
        Assert.Equal(30, camera.FieldOfView, 0);

        // 61 frames in all, just past the full second, so the end values must now match exactly.
        t.Frames(31);
        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector3(0, 0, -4), camera.Transform.Position);
        Assert.Equal(20, camera.FieldOfView);

        // Following: the view moves with its target.
        t.Host.Invoke(() => target.Transform.LocalPosition = new Vector3(0, -3, 0));
        t.Frames(1);
        Assert.Equal(new Vector3(0, -3, -4), camera.Transform.Position);
    }

    /// <summary>
    /// Evaluate takes the share of the blend that has passed, not seconds: 0.5 is the midpoint
    /// though the blend lasts 2. EaseIn gives 0.5 cubed, 0.125, and EaseOut its mirror, 1 - 0.125.
    /// A cut is already complete.
    /// </summary>
    [Theory]
    [InlineData(BlendCurve.EaseInOut, 0.5f)]
    [InlineData(BlendCurve.EaseIn, 0.125f)]
    [InlineData(BlendCurve.EaseOut, 0.875f)]
    [InlineData(BlendCurve.Cut, 1f)]
    public void Blend_curves_at_their_midpoint(BlendCurve curve, float expected) =>
        Assert.Equal(expected, new CameraBlend(curve, 2).Evaluate(0.5f), 4);
}
