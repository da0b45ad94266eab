using System.Numerics;
using Delvo.Game.Services;

namespace Delvo.Game.Museum;

/// <summary>Where the follow camera sits behind the digger and which point of it the camera aims at.</summary>
public sealed class CameraModel
{
    public Vector3 FollowOffset { get; } = Read("museum_camera_follow_offset_x", "museum_camera_follow_offset_y", "museum_camera_follow_offset_z");

    public Vector3 TrackedObjectOffset { get; } = Read("museum_camera_tracked_object_offset_x", "museum_camera_tracked_object_offset_y", "museum_camera_tracked_object_offset_z");

    // Whole keys, not built from a prefix, so that the check of the shipped parameters sees them.
    private static Vector3 Read(string x, string y, string z)
    {
        var p = ParameterService.I;
        return new Vector3(p.GetParam(x), p.GetParam(y), p.GetParam(z));
    }
}
