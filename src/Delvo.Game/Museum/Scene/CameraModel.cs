using System.Numerics;
using Delvo.Game.Services;

namespace Delvo.Game.Museum;

/// <summary>Where the follow camera sits behind the digger and which point of it the camera aims at.</summary>
public sealed class CameraModel
{
    public Vector3 FollowOffset { get; } = Read("museum_camera_follow_offset_");

    public Vector3 TrackedObjectOffset { get; } = Read("museum_camera_tracked_object_offset_");

    private static Vector3 Read(string prefix)
    {
        var p = ParameterService.I;
        return new Vector3(p.GetParam(prefix + "x"), p.GetParam(prefix + "y"), p.GetParam(prefix + "z"));
    }
}
