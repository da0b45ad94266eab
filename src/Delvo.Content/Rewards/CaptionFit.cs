using Delvo.Content.Theme;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Rewards;

/// <summary>
/// Lays a button's icon and caption out again when a popup writes the caption's text itself
/// (an amount, a price), so that the caption keeps to one line beside its icon.
/// </summary>
public sealed class CaptionFit(FatButton button) : Component
{
    private string _seen = "";

    protected override void OnLateUpdate()
    {
        if (button.Caption.Text == _seen) return;
        _seen = button.Caption.Text;
        button.Arrange();
    }

    public static FatButton On(FatButton button)
    {
        button.Node.Add(new CaptionFit(button));
        return button;
    }
}
