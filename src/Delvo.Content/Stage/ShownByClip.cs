using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Stage;

/// <summary>Lets a clip show and hide a piece through the float "shown" (drawn above 0.5), so a hidden piece costs no draw.</summary>
public sealed class ShownByClip(MeshRenderer renderer) : Component, IAnimatedFloat
{
    public const string Property = "shown";

    public float GetAnimatedFloat(string property) => renderer.Visible ? 1 : 0;

    public void SetAnimatedFloat(string property, float value) => renderer.Visible = value > 0.5f;
}
