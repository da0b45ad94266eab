using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Quests;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Quests;

/// <summary>The stage's quest button: the flag on a cream button, the next quest's depth beneath it, and a red badge while a quest waits.</summary>
public static class QuestButtonTemplate
{
    public const string Path = "Prefabs/UI/QuestButton";

    public static Node Build(Node? parent)
    {
        var root = parent is UiNode ui ? Kit.Node(ui, "QuestButton", new Vector2(112, 152)) : new UiNode("QuestButton", parent);
        root.Rect.SizeDelta = new Vector2(112, 152);
        var button = FatButton.Create(root, "button", "", ButtonKind.Plain, "icon_quest", new Vector2(Theme.Theme.SmallButton + 16));
        button.Node.Transform.Cast().AnchoredPosition = new Vector2(0, 24);
        var text = Kit.Bright(Kit.Node(root, "depth", new Vector2(160, 44), at: new Vector2(0, -56)), "", Theme.Theme.FontSize.Small);
        root.Add(new QuestButtonView(button.Button, text, Badge.Create((UiNode)button.Node)));
        return root;
    }
}
