using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Museum;

/// <summary>Points the museum's follow camera at the digger with the offsets of the master data; the rig does the following.</summary>
public sealed class CameraPresenter(Camera camera, VirtualCamera playingCam) : Component
{
    private readonly Camera _camera = camera;
    private readonly VirtualCamera _playingCam = playingCam;

    public Camera Camera => _camera;

    public void Init(CameraModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _playingCam.FollowOffset = model.FollowOffset;
        _playingCam.TrackedObjectOffset = model.TrackedObjectOffset;
    }
}
