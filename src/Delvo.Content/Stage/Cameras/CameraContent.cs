using Delvo.Game.Stage.Cameras;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Stage.Cameras;

/// <summary>
/// The stage's camera rig: the world camera with its brain, the display's camera, the main and
/// boost views (the main one live first) and the rain and snow, both off, on an anchor that keeps
/// over the crew. The views take their placement from the master when the controller starts.
/// </summary>
public static class CameraContent
{
    public const string Path = "Prefabs/Stage/Cameras";
    public const int MainViewPriority = 10, BoostViewPriority = 5;
    private const float FieldOfView = 34;

    public static void Register(ResourceStore r) => r.RegisterTemplate(Path, parent =>
    {
        var rig = new Node("Cameras", parent);
        var world = new Node("Main Camera", rig) { Tag = Camera.MainTag };
        var main = world.Add(new Camera { FieldOfView = FieldOfView, FarClip = 90 });
        // A short blend, so the zoom of a boost reads as a push in rather than a jump.
        world.Add(new CameraBrain { DefaultBlend = new CameraBlend(BlendCurve.EaseInOut, 0.6f) });
        // The display draws itself in screen pixels; its camera only keeps the world's picture.
        var ui = new Node("UI Camera", rig).Add(new Camera { Clear = CameraClear.DepthOnly, CullingMask = 0, Depth = 1 });
        var mainView = new Node("Main View", rig).Add(new VirtualCamera { Priority = MainViewPriority, FieldOfView = FieldOfView });
        var boostView = new Node("Boost View", rig).Add(new VirtualCamera { Priority = BoostViewPriority, FieldOfView = FieldOfView });
        var weather = new Node("Weather", rig);
        var rain = r.Load<Template>(WeatherContent.RainPath)!.Instantiate(weather);
        var snow = r.Load<Template>(WeatherContent.SnowPath)!.Instantiate(weather);
        rain.SetActive(false);
        snow.SetActive(false);
        rig.Add(new CameraController(main, ui, mainView, boostView, snow, rain, weather));
        return rig;
    });
}
