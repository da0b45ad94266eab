using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Popups;

/// <summary>
/// The settings popup: the sound and vibration switches side by side at the top, their icons
/// greyed while off, and the links in one column below; the consent links collapse away where
/// they are hidden. It closes from the corner.
/// </summary>
public static class ConfigPopupTemplate
{
    private static readonly Color Gray = Color.Hex("#9AA7BD").WithAlpha(0.55f);

    public static Node Build(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "Settings", "", "OK");
        frame.Rays.SetActive(false);
        frame.Prize.SetActive(false);
        frame.Message.Node.SetActive(false);
        frame.MainButton.Node.SetActive(false);
        var panel = frame.Panel;
        var switches = new Vector2(236, Theme.Theme.ButtonHeight);
        var sound = FatButton.Create(panel, "sound", "Sound", ButtonKind.Plain, "icon_sound", switches);
        sound.Node.Transform.Cast().AnchoredPosition = new Vector2(-128, 168);
        var vibe = FatButton.Create(panel, "vibe", "Vibrate", ButtonKind.Plain, "icon_vibe", switches);
        vibe.Node.Transform.Cast().AnchoredPosition = new Vector2(128, 168);
        Consent.ConsentPopupTemplate.Ink(sound);
        Consent.ConsentPopupTemplate.Ink(vibe);

        var links = Kit.Node(panel, "links", new Vector2(432, 336), at: new Vector2(0, -96));
        links.Add(new LinearLayout(vertical: true) { Spacing = 16, ControlMainSize = false, StretchCross = false, ChildPlacement = new Vector2(0.5f, 1) });
        // An icon for where each leads, in dark ink on the cream as the other panels' buttons have.
        FatButton Link(string name, string text, string icon)
        {
            var link = FatButton.Create(links, name, text, ButtonKind.Plain, icon, new Vector2(432, Theme.Theme.MinTouch));
            Consent.ConsentPopupTemplate.Ink(link);
            return link;
        }
        var terms = Link("terms", "Terms of Use", "icon_link");
        var privacy = Link("privacy", "Privacy Policy", "icon_link");
        var contact = Link("contact", "Contact Us", "icon_question");
        var data = Link("data", "Data Settings", "icon_lock");

        var root = frame.Node;
        PopupMotion.Animate(root);
        root.Add(new ConfigPopup(
            new PopupParts(Title: frame.Title, CloseButton: frame.CloseButton.Button),
            new ConfigParts(sound.Button, sound.Icon!, vibe.Button, vibe.Icon!, terms.Button, privacy.Button, contact.Button, data.Button, Gray)));
        return root;
    }
}
