using Delvo.Platform.Scenes;

namespace Delvo.Platform.Ui;

/// <summary>Clips everything below its node to the node's rectangle (its screen bounding box), for drawing and for hits.</summary>
public sealed class ClipRect : Component
{
    public UiTransform Rect => (UiTransform)Transform;
}
