/*
 * Builds one row with an empty caption and hands its button and label to PartnerLinkCell, the
 * component that works the row.
 */
using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Startup.Consent;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using T = Delvo.Content.Theme.Theme;

namespace Delvo.Content.Consent;

/// <summary>One row of the partner list: the partner's name on a cream button that opens its page.</summary>
public static class PartnerLinkCellTemplate
{
    public const string Path = GDPRConfigPopup.PartnerLinkCellPath;

    public static Node Build(Node? parent)
    {
        // A parent that is null or no UiNode is not used; the row then hangs under a new "cells"
        // node, though the button's node is still what is returned.
        var host = parent as UiNode ?? new UiNode("cells");
        var button = FatButton.Create(host, "partner", "", ButtonKind.Plain, "icon_link", new Vector2(480, T.MinTouch));
        // Tells the list's layout how tall to keep the row.
        button.Node.Add(new LayoutHint { PreferredHeight = T.MinTouch });
        ConsentPopupTemplate.Ink(button);
        button.Caption.FontSize = T.FontSize.Body;
        button.Node.Add(new PartnerLinkCell(button.Button, button.Caption));
        return button.Node;
    }
}
