using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Popups;

/// <summary>
/// The popup layer over every scene: the parent of the popups with the input block beneath
/// them, the wallet at the top centre, the keys at the top left, the settings button at the top
/// right, the loading overlay over all, and an unmarked corner that counts taps for the ad
/// diagnostics. Only the loading overlay shows at first; the manager hides it on its first frame.
/// </summary>
public static class PopupLayerTemplate
{
    public static Node Build(Node? parent)
    {
        var layer = parent is UiNode ui ? Kit.Fill(ui, "PopupLayer") : new UiNode("PopupLayer", parent);
        if (parent is null) layer.Add(new UiCanvas(PopupFrame.SortOrder));

        var root = Kit.Fill(layer, "root");
        var block = Kit.Fill(root, "InputBlock");
        block.Add(new UiImage()).Color = Color.White.WithAlpha(0);
        block.SetActive(false);

        var walletNode = Kit.Node(layer, "Wallet", new Vector2(240, 64), new Vector2(0.5f, 1), new Vector2(0, -48));
        var counter = CoinCounter.Create(walletNode, "coins", 240);
        var wallet = walletNode.Add(new WalletPanel(walletNode.Add(new WalletCount(counter))) { CoinIcon = counter.Coin.Transform });
        walletNode.SetActive(false);

        var key = Keys(layer);

        var settingNode = Kit.Node(layer, "Setting", new Vector2(Theme.Theme.SmallButton + 8), Vector2.One, new Vector2(-60, -60));
        var gear = FatButton.Create(settingNode, "button", "", ButtonKind.Plain, "icon_gear", new Vector2(Theme.Theme.SmallButton + 8));
        var setting = settingNode.Add(new SettingPanel(gear.Button));
        settingNode.SetActive(false);

        var loading = Loading(layer);

        // Top left, where a phone shows its clock, so that in the first seconds it swallows no tap meant for the game.
        const float Corner = 48;
        var corner = Kit.Node(layer, "MediationCorner", new Vector2(Corner), new Vector2(0, 1), new Vector2(Corner / 2, -Corner / 2));
        corner.Add(new UiImage());
        var unseen = Color.White.WithAlpha(0);
        var cornerButton = corner.Add(new UiButton { PressedScale = 1, NormalColor = unseen, PressedColor = unseen, DisabledColor = unseen });

        layer.Add(new ZKPopupManager(root.Transform, block, loading, wallet, key, setting, cornerButton));
        return layer;
    }

    /// <summary>Three key slots in a dark well at the top left, below the wallet; a held key lights its slot, an empty one shows a faint outline.</summary>
    private static KeyPanel Keys(UiNode layer)
    {
        const float Slot = 72;
        var keysNode = Kit.Node(layer, "Keys", new Vector2(3 * Slot + 24, 64), new Vector2(0, 1), new Vector2(Theme.Theme.Margin + (3 * Slot + 24) / 2, -128));
        var well = Kit.Fill(keysNode, "well");
        Kit.Image(well, "round", Theme.Theme.Well, borderScale: 64 / 208f, sliced: true);
        var keys = new List<Node>();
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector2((i - 1) * Slot, 0);
            Kit.Image(Kit.Node(keysNode, $"slot{i}", new Vector2(Slot), at: at), "icon_key", Color.Black.WithAlpha(0.35f));
            var icon = Kit.Node(keysNode, $"key{i}", new Vector2(Slot), at: at);
            Kit.Image(icon, "icon_key");
            keys.Add(icon);
        }
        var panel = keysNode.Add(new KeyPanel(keys));
        keysNode.SetActive(false);
        return panel;
    }

    /// <summary>A dimmed screen with a turning sunburst and "Loading…".</summary>
    private static Node Loading(UiNode layer)
    {
        var loading = Kit.Fill(layer, "Loading");
        loading.Add(new UiImage()).Color = Theme.Theme.Backdrop;
        var rays = Kit.Node(loading, "rays", new Vector2(280), at: new Vector2(0, 40));
        Kit.Image(rays, "rays", Theme.Theme.Coin);
        rays.Add(new Spin(90));
        var coin = Kit.Node(loading, "coin", new Vector2(112), at: new Vector2(0, 40));
        Kit.Image(coin, "icon_coin");
        var text = Kit.Node(loading, "text", new Vector2(416, 56), at: new Vector2(0, -120));
        Kit.Bright(text, "Loading…", Theme.Theme.FontSize.Message);
        return loading;
    }
}
