using Delvo.Game.Framework.Constants;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Framework.Preview;

/// <summary>On a screen wider, for its height, than the design size, the canvas scales by the height so that nothing is cut at the top and bottom.</summary>
public sealed class WideScreenResize : Component
{
    public float WideScreenJudgeRate { get; set; } = GlobalParameter.ScreenSize.Y / GlobalParameter.ScreenSize.X;

    protected override void OnCreated()
    {
        if (Node.Get<UiCanvas>() is not { Scaling: UiScaling.ScaleWithScreenSize } canvas) return;
        var screen = Host.Screen;
        if (WideScreenJudgeRate > screen.Height / (float)screen.Width) canvas.Match = 1;
    }
}
