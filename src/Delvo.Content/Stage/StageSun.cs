using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Stage;

/// <summary>The game's one warm sun from the upper left, cool sky light in the shade and a thin rim.</summary>
public static class StageSun
{
    /// <summary>A sun under <paramref name="parent"/> (a root of the scene when none), shining along <paramref name="direction"/>, across the view by default.</summary>
    public static Node Create(Node? parent, float shadowDistance, Vector3? direction = null)
    {
        var sun = new Node("Sun", parent);
        sun.Add(new Light
        {
            Color = Color.Hex("#FFE9C4"),
            Intensity = 0.95f,
            AmbientSky = Color.Hex("#8FA8E8") * 0.62f,
            AmbientGround = Color.Hex("#B08A9A") * 0.5f,
            RimColor = Color.Hex("#DDEBFF"),
            RimStrength = 0.35f,
            ShadowStrength = 0.75f,
            ShadowDistance = shadowDistance,
        });
        // From the upper left, across the view: faces are lit and shadows fall to the right, onto the plate.
        sun.Transform.LocalRotation = MathX.LookRotation(direction ?? new Vector3(0.85f, -1f, 0.12f), Vector3.UnitY);
        return sun;
    }
}
