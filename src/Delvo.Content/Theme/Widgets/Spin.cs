using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Theme;

/// <summary>Turns its node steadily about the view axis, on real time so that it turns while the game stands still too.</summary>
public sealed class Spin(float degreesPerSecond) : Component
{
    public float DegreesPerSecond { get; set; } = degreesPerSecond;

    protected override void OnUpdate()
    {
        // Clockwise on screen is a negative turn about z when y points up.
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -DegreesPerSecond * Host.Clock.UnscaledDeltaTime * MathF.PI / 180);
    }
}
