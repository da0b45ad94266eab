/*
 * Assembles the quest popup by reshaping the shared popup frame: rays and prize are switched off,
 * the panel is resized, and title, message and button are moved to suit. A card with three mission
 * rows fills the middle. The rows' cells feed a QuestCell on the card, which in turn goes to the
 * QuestPopup on the root.
 */
using System.Numerics;
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Quests;
using Delvo.Game.Services;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Quests;

/// <summary>The quest list: the merge battle's card with its flag, three levels by depth, and the green play button.</summary>
public static class QuestPopupTemplate
{
    /// <summary>
    /// Title, message and play button are placed from half this height, but the card is not, so a
    /// new height also means checking the card's fit.
    /// </summary>
    private const float PanelHeight = 680;

    public static Node Build(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "Quests", "Merge your diggers to break through!", "Play", ButtonKind.Go, "icon_play");
        frame.Rays.SetActive(false);
        frame.Prize.SetActive(false);
        var panel = frame.Panel.Rect;
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, PanelHeight);
        // Moves the title's parent rather than the text, so that what holds the title comes along
        // to the panel's top edge.
        frame.Title.Node.Parent!.Transform.Cast().AnchoredPosition = new Vector2(0, PanelHeight / 2);
        frame.Message.Node.Transform.Cast().AnchoredPosition = new Vector2(0, PanelHeight / 2 - 112);
        frame.Message.FontSize = Theme.Theme.FontSize.Body;
        var card = Kit.Node(frame.Panel, "card", new Vector2(480, 336), at: new Vector2(0, 8));
        Kit.Image(card, "round", Theme.Theme.PanelTrack, borderScale: 0.25f, sliced: true);
        Kit.Image(Kit.Node(card, "flag", new Vector2(96), new Vector2(0, 1), new Vector2(64, -60)), "icon_quest");
        Kit.Dark(Kit.Node(card, "name", new Vector2(320, 48), new Vector2(0, 1), new Vector2(280, -60)), "Merge Battle", Theme.Theme.FontSize.Message, TextAlign.Left);
        var missions = new List<QuestMissionCell>();
        for (var i = 0; i < 3; i++) missions.Add(Mission(card, i));
        frame.MainButton.Node.Transform.Cast().AnchoredPosition = new Vector2(0, -PanelHeight / 2 + 88);
        // The play button is handed to the quest cell, not listed among the popup's parts below.
        var questCell = card.Add(new QuestCell(QuestType.MergeGame, missions, frame.MainButton.Button));
        var root = frame.Node;
        PopupMotion.Animate(root);
        root.Add(new QuestPopup(new PopupParts(Title: frame.Title, Description: frame.Message, CloseButton: frame.CloseButton.Button), questCell));
        return root;
    }

    private static QuestMissionCell Mission(UiNode card, int i)
    {
        // Rows step down by 72 and are 64 high, leaving gaps of 8: they sit at -152, -224 and
        // -296. The last ends 8 above the bottom of the 336 high card, so a fourth would not fit.
        var row = Kit.Node(card, $"mission{i}", new Vector2(432, 64), new Vector2(0.5f, 1), new Vector2(0, -152 - i * 72));
        Kit.Image(row, "round", Theme.Theme.PanelColor, borderScale: 0.2f, sliced: true);
        var text = Kit.Dark(Kit.Node(row, "text", new Vector2(300, 48), new Vector2(0, 0.5f), new Vector2(176, 0)), "- Depth 0", Theme.Theme.FontSize.Body, TextAlign.Left);
        var check = Kit.Node(row, "check", new Vector2(52), new Vector2(1, 0.5f), new Vector2(-40, 0));
        Kit.Image(check, "icon_check");
        // Shares the check's exact spot, so the two overlap whenever both are active.
        var mark = Kit.Node(row, "mark", new Vector2(52), new Vector2(1, 0.5f), new Vector2(-40, 0));
        Kit.Image(mark, "icon_exclaim");
        return row.Add(new QuestMissionCell(text, check, mark));
    }
}
