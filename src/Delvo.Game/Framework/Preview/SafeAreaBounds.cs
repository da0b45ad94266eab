using System.Numerics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Framework.Preview;

/// <summary>
/// Keeps an interface rectangle inside the screen's safe area, once, when it is created; the top
/// may reach 41 pixels past the safe area, into the band beside a notch.
/// </summary>
public sealed class SafeAreaBounds : Component
{
    private const float TopAllowance = 41;

    public UiTransform target => (UiTransform)Transform;

    protected override void OnCreated() => ApplySafeArea();

    public void ApplySafeArea()
    {
        var screen = Host.Screen;
        var area = screen.SafeArea;
        float w = screen.Width, h = screen.Height;
        var min = new Vector2(area.X / w, area.Y / h);
        var max = new Vector2((area.X + area.Width) / w, (area.Y + area.Height + TopAllowance) / h);
        target.AnchorMin = Vector2.Clamp(target.AnchorMin, min, max);
        target.AnchorMax = Vector2.Clamp(target.AnchorMax, min, max);
    }
}
