using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Popups;

/// <summary>
/// Keeps a popup's answer buttons in one row: the main one alone in the middle, or side by side
/// with the second answer while that shows. Captions changed from outside are fitted again.
/// </summary>
public sealed class AnswerRow(FatButton main, FatButton second, float y) : Component
{
    private const float Gap = 24;
    private bool? _pair;
    private string _mainText = "", _secondText = "";

    protected override void OnLateUpdate()
    {
        var pair = second.Node.ActiveSelf;
        if (pair != _pair) Arrange(pair);
        if (main.Caption.Text != _mainText || second.Caption.Text != _secondText)
        {
            _mainText = main.Caption.Text;
            _secondText = second.Caption.Text;
            main.Arrange();
            second.Arrange();
        }
    }

    protected override void OnCreated() => Arrange(second.Node.ActiveSelf);

    private void Arrange(bool pair)
    {
        _pair = pair;
        var mainRect = main.Node.Transform.Cast();
        if (!pair)
        {
            mainRect.SizeDelta = new Vector2(320, Theme.Theme.ButtonHeight);
            mainRect.AnchoredPosition = new Vector2(0, y);
            return;
        }
        var width = 232f;
        mainRect.SizeDelta = new Vector2(width, Theme.Theme.ButtonHeight);
        mainRect.AnchoredPosition = new Vector2((width + Gap) / 2, y);
        var secondRect = second.Node.Transform.Cast();
        secondRect.SizeDelta = new Vector2(width, Theme.Theme.ButtonHeight);
        secondRect.AnchoredPosition = new Vector2(-(width + Gap) / 2, y);
    }
}
