using Delvo.Platform;
using Delvo.Platform.Graphics;

namespace Delvo.Game.Stage.Effects;

/// <summary>The scene's camera tagged as the main one.</summary>
public static class MainCameraFinder
{
    public static Camera? Find(GameHost host) => host.Scenes.FindWithTag(Camera.MainTag)?.Get<Camera>();
}
