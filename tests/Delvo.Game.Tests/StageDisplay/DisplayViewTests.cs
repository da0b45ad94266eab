/*
 * Checks what three stage displays show for given input: the time text of an offer, the upgrade
 * buttons of the control bar, and the segment the roulette arrow stops on. The views are built
 * from bare nodes inside a StageViewGame scene and driven through their public methods. Button
 * states are read after 20 frames, when the fades have run out. The roulette is read at once,
 * since its phase is set directly.
 */
using System.Numerics;
using Delvo.Content.Stage.Hud;
using Delvo.Game.Stage;
using Delvo.Game.Stage.Display;
using Delvo.Game.Tests.StageViews;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using ZK.Roulette;

namespace Delvo.Game.Tests.StageDisplay;

public sealed class DisplayViewTests
{
    /// <summary>
    /// The minutes part appears as soon as it is not zero, and both parts carry the sign, which
    /// matches C# division rounding toward zero: -75 / 60 is -1 and -75 % 60 is -15.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(59, "59s")]
    [InlineData(60, "1m 0s")]
    [InlineData(125, "2m 5s")]
    [InlineData(-75, "-1m -15s")]
    public void Offer_times_read_in_minutes_from_a_minute_on(int seconds, string shown) =>
        Assert.Equal(shown, RewardButtonView.GetConvertTime(seconds));

    // One upgrade button of the bar and its parts, on a canvas of its own.
    private static (ControlButtonsView View, UpgradeButtonParts Add, UpgradeButtonParts Upgrade) Bar(StageViewGame game) => game.Scene(() =>
    {
        var root = new UiNode("bar");
        root.Add(new UiCanvas());
        // Builds a full button with one overlay, because the view's constructor takes five of
        // them. Only the add and upgrade buttons are handed back for checking.
        UpgradeButtonParts Parts(string name)
        {
            var node = new UiNode(name, root);
            var face = node.Add(new UiImage());
            var button = node.Add(new UiButton { Target = face });
            var overlay = new UiNode("gray", node).Add(new UiImage());
            var badge = new UiNode("badge", node).Add(new UiImage());
            return new UpgradeButtonParts(button, node.Add(new UiGroup()), Label(node), Label(node), badge, [overlay]);
        }
        var add = Parts("add");
        var upgrade = Parts("upgrade");
        var view = root.Add(new ControlButtonsView(add, Parts("merge"), upgrade, Parts("speed"), Parts("income")));
        return (view, add, upgrade);
    });

    private static Label Label(UiNode parent) => new UiNode("text", parent).Add(new Label(Content.Theme.Theme.Font));

    [Theory]
    // price, can rise, can be pressed, method → price text, pressable, badge, button alpha, overlay alpha
    [InlineData(120, true, true, UpgradeMethod.Money, "$120", true, false, 1f, 0f)]
    [InlineData(120, true, true, UpgradeMethod.RewardedAd, "", true, true, 0.7f, 1f)]
    [InlineData(120, true, false, UpgradeMethod.None, "$120", false, false, 0.7f, 1f)]
    [InlineData(120, false, false, UpgradeMethod.None, "MAX", false, false, 0.7f, 1f)]
    public void The_add_button_shows_how_a_press_would_pay(float price, bool canUpgrade, bool canTap, UpgradeMethod method, string text, bool pressable, bool badge, float alpha, float gray)
    {
        using var game = new StageViewGame();
        // Gives the text a known value, which the last case expects in place of the price when no
        // further rise is possible. Reflection can write the property even where its setter is not
        // public.
        game.Host.Invoke(() => typeof(ParametersData).GetProperty(nameof(ParametersData.ButtonTextCannotAdd))!.SetValue(Parameters.I.Data, "MAX"));
        var (view, add, _) = Bar(game);
        game.Host.Invoke(() => view.SetAddButtonState(price, canUpgrade, canTap, method));
        game.Frames(20);
        Assert.Equal(text, add.RequiredMoneyText.Text);
        // An advert as payment keeps the button pressable although it is dimmed to 0.7 and covered
        // by the overlay, so its look alone does not tell whether it can be pressed.
        Assert.Equal(pressable, add.Button.Interactable);
        Assert.Equal(badge, add.FreePop.Node.ActiveSelf);
        Assert.Equal(alpha, add.CanvasGroup.Alpha, 3);
        Assert.Equal(gray, add.GrayOverlays[0].Alpha, 3);
    }

    [Theory]
    // The ship button fades right out once there is no next ship, and to 0.46 while it cannot be paid.
    [InlineData(false, 0f)]
    [InlineData(true, 0.46f)]
    public void The_ship_button_fades_by_whether_a_next_ship_exists(bool canUpgrade, float alpha)
    {
        using var game = new StageViewGame();
        var (view, _, upgrade) = Bar(game);
        game.Host.Invoke(() => view.SetUpgradeShipButtonState(500, canUpgrade, false, UpgradeMethod.None));
        game.Frames(20);
        Assert.Equal(alpha, upgrade.CanvasGroup.Alpha, 3);
        // Once faded out, the button must not catch the pointer. At 0.46 it still does, although
        // it cannot be paid.
        Assert.Equal(alpha > 0, upgrade.CanvasGroup.BlocksPointer);
        // Unlike the add button, this one keeps its price text even when there is no next ship.
        Assert.Equal("$500", upgrade.RequiredMoneyText.Text);
    }

    /// <summary>
    /// The cases fit a half turn of 180 degrees for 100 shares, 1.8 degrees a share, counted from
    /// the last segment: 20 shares reach 36, the next 30 reach 90 and the other 50 fill the rest. A
    /// border belongs to the segment that starts there, so 36 gives segment 1 and 90 gives segment
    /// 0, while 89.982 is still segment 1. 270 gives the same segment as its mirror, 90.
    /// </summary>
    [Theory]
    // Shares 50, 30 and 20: the arrow's phase in degrees and the segment it stands on.
    [InlineData(90f, 0)]
    [InlineData(89.982f, 1)]
    [InlineData(36f, 1)]
    [InlineData(0f, 2)]
    [InlineData(270f, 0)]
    public void The_roulette_arrow_picks_the_segment_under_it(float phase, int segment)
    {
        using var game = new StageViewGame();
        // The cell and label templates must be registered before the scene below loads them, as
        // their results are used without a null check.
        TreasureTemplate.Register(game.Host.Resources);
        var view = game.Scene(() =>
        {
            var root = new UiNode("roulette");
            root.Add(new UiCanvas());
            var cells = new UiNode("cells", root);
            cells.Rect.SizeDelta = new Vector2(400);
            var labels = new UiNode("labels", root);
            var arrow = new UiNode("arrow", root);
            var r = game.Host.Resources;
            // Share first, then the rate it pays. A phase of 0 stands on the last segment, so
            // StopArrow returns 5.
            ArrowRateValue[] shares = [new(50, 2), new(30, 3), new(20, 5)];
            return root.Add(new RouletteView(r.Load<Template>("Prefabs/Roulette/Cell")!, r.Load<Template>("Prefabs/Roulette/Label")!, cells, labels, arrow.Transform, shares, [Color.White, Color.White, Color.White]));
        });
        var rates = new List<int>();
        game.Host.Invoke(() =>
        {
            view.Create();
            // Subscribed before the phase is set, so that a rate announced by SetPhase lands in
            // the list.
            R3.ObservableSubscribeExtensions.Subscribe(view.OnUpdateBonusRate, rates.Add);
            view.SetPhase(phase);
        });
        int stopped = 0;
        game.Host.Invoke(() => stopped = view.StopArrow());
        Assert.Equal(segment, view.BonusRateIndex);
        Assert.Equal(view.Segments[segment].MagnifyRate, stopped);
        // Only entering another segment than the first announces a rate.
        Assert.Equal(segment == 0 ? [] : [stopped], rates);
        // The lit cell follows the same rule as the announcement: it is switched on when the arrow
        // enters another segment, so segment 0 stays unlit here although it is the one picked.
        Assert.True(view.Segments[segment].CellOn!.Node.ActiveSelf == (segment != 0));
    }
}
