/*
 * Checks the debug overlay on a booted game: which keys open its pages, what each kind of row
 * reports, and where its button lies. Enter boots with the debug menu on and plays until the
 * stage, after which tests press keys, tap rows and count the DebugListViews still open. One test
 * builds a list by hand to hear the row callbacks directly. The last test uses the real stage and
 * walks through the scenes, comparing screen rectangles.
 */
using Delvo.Content.Theme;
using Delvo.Game.DebugMenu;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Framework.Settings;
using Delvo.Game.Services;
using Delvo.Game.Startup.Ads;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Input;
using Delvo.Platform.Scenes;
using Delvo.Platform.Services;
using Delvo.Platform.Ui;

namespace Delvo.Game.Tests.DebugMenu;

/// <summary>The overlay's keys and rows, on a booted game with the stand-in stage.</summary>
public sealed class DebugFrameTests
{
    private static BootedGame Enter()
    {
        var boot = BootedGame.Start(new BootSetup { DebugMenu = true });
        boot.PlayUntilStage();
        return boot;
    }

    /// <summary>
    /// A list whose node is already destroyed does not count as open, even if the search still
    /// returns it.
    /// </summary>
    private static int OpenLists(BootedGame boot) => boot.Game.All<DebugListView>().Count(l => !l.Node.IsDestroyed);

    [Fact]
    public void A_key_opens_its_page_only_while_no_list_is_open_and_space_closes_the_oldest_list()
    {
        using var boot = Enter();
        boot.Press(Key.Digit2);
        Assert.True(boot.Game.Shows("インステ広告を表示する"));
        // The open page makes the key do nothing: there is still one list, and the other page's
        // row is not shown.
        boot.Press(Key.Digit3);
        Assert.Equal(1, OpenLists(boot));
        Assert.False(boot.Game.Shows("アイテムを解放する"));

        // The menu button opens the main list over the open page; Space closes the page's list first.
        boot.Game.Click("DEBUG");
        Assert.Equal(2, OpenLists(boot));
        // The page was opened before the main list, so Space removes the page and leaves the main
        // list, whose row is tapped next.
        boot.Press(Key.Space);
        Assert.Equal(1, OpenLists(boot));
        Assert.False(boot.Game.Shows("インステ広告を表示する"));
        boot.Tap(boot.Row<DebugItem>("洗浄ミニゲーム"));
        Assert.True(boot.Game.Shows("アイテムを解放する"));

        // Digits typed into a field are typing, not keys.
        var field = boot.Row<DebugInputFIeldItem>("アイテムを解放する");
        boot.Type(field, "2");
        // With the field in use, neither key may act: Digit4 must open no page and Space must not
        // close the list. The text stays "2".
        boot.Press(Key.Digit4);
        boot.Press(Key.Space);
        Assert.Equal(1, OpenLists(boot));
        Assert.Equal("2", field.Input.Text);

        boot.Game.Click(boot.Game.All<DebugListView>().Single().Node.Find("close")!.Get<UiButton>()!);
        Assert.Equal(0, OpenLists(boot));
        // Two keys in one frame: the first in key order wins; the colon key is the tenth page.
        boot.Host.Input.QueueKeyDown(Key.Digit9);
        boot.Host.Input.QueueKeyDown(Key.Digit2);
        boot.Game.Frames(2);
        Assert.Equal(1, OpenLists(boot));
        Assert.True(boot.Game.Shows("インステ広告を表示する"));
        boot.Press(Key.Space);
        boot.Press(Key.Colon);
        Assert.True(boot.Game.Shows("年: "));
    }

    [Fact]
    public void Each_kind_of_row_reports_what_it_should_and_closes_its_list_only_when_done()
    {
        using var boot = Enter();
        var heard = new List<string>();
        DebugListView list = null!;
        DebugToggleItem toggle = null!;
        DebugInputFIeldItem number = null!;
        DebugSliderItem narrow = null!, plain = null!;
        DebugChangeValueItem stepper = null!;
        boot.Do(() =>
        {
            var root = boot.Host.Scenes.FindFirst<MainMenu>()!.Root!;
            // Placed straight under the menu's root without going through a key, so the rows
            // report to this test and not to a real page.
            list = ZKResource.LoadTemplate(ResourcesData.Debug + "/" + Menu.ListTemplate, ZKResource.LoadType.BuildIn)!.Instantiate<DebugListView>(root)!;
            toggle = list.AddItem("toggle", on => heard.Add($"toggle {on}"), true);
            number = list.AddItem("number", n => heard.Add($"number {n}"), 7);
            stepper = list.AddItem("step", up => heard.Add($"step {up}"));
            narrow = list.AddSliderItem("narrow", true, 3, n => heard.Add($"narrow {n}"), n => heard.Add($"narrow ok {n}"), null);
            // This slider turns its position into a number with its own function, so 0.5 becomes
            // 50. The null before it means there is no confirm callback, and its "ok" button is
            // hidden for that reason.
            plain = list.AddSliderLongItem("long", false, 5, n => heard.Add($"long {n}"), null, v => (long)(v * 100));
        });
        boot.Game.Frames();
        // Sliders report their default while they are set up.
        Assert.Equal(["narrow 3", "long 5"], heard);
        Assert.False(plain.Node.Find("ok")!.ActiveSelf);
        heard.Clear();

        // 2^32 + 1 wraps to 1 in the 32-bit form.
        boot.Type(narrow, "4294967297");
        Assert.Equal("narrow 1", heard[^1]);
        // A slider move reaches the page twice with the same value: through the field, then directly.
        heard.Clear();
        boot.Do(() => plain.Slider.Value = 0.5f);
        boot.Game.Frames();
        Assert.Equal(["long 50", "long 50"], heard);
        Assert.Equal("50", plain.Input.Text);

        // Text that is no 32-bit number reports nothing and leaves the list open.
        heard.Clear();
        // The last text is one above the largest 32-bit number. The number row rejects it, unlike
        // the slider's field above, which wraps such values.
        foreach (var text in new[] { "12a", "", "2147483648" })
        {
            boot.Do(() => number.Input.Text = text);
            boot.Tap(number, "ok");
        }
        Assert.Empty(heard);
        Assert.True(boot.ListOpen());
        boot.Type(number, "-5");
        // A valid number is reported once and then closes the list, taking the untouched toggle
        // and step rows with it.
        boot.Tap(number, "ok");
        Assert.Equal(["number -5"], heard);
        boot.Game.Frames();
        Assert.False(boot.ListOpen());
        Assert.True(toggle.IsDestroyed && stepper.IsDestroyed);
    }

    [Fact]
    public void A_switch_made_on_reports_off_on_its_first_click_and_the_footer_switch_hides_the_banner()
    {
        using var boot = Enter();
        var bannerId = GameSettings.Default.MediationBannerId;
        boot.Do(() => AdService.I.ShowBannerBottom());
        // The banner does not appear at once, so the test waits up to ten seconds for it; without
        // a shown banner the switch would have nothing to hide.
        boot.Game.Until(() => boot.Ads.IsBannerShown(bannerId), 10, "the banner");

        boot.Press(Key.Digit2);
        var footer = boot.Row<DebugToggleItem>("フッターバナーを表示・非表示");
        Assert.True(footer.IsOn);
        boot.Tap(footer);
        Assert.False(footer.IsOn);
        Assert.False(boot.Ads.IsBannerShown(bannerId));
        Assert.False(boot.ListOpen());

        // The no-ads switch starts from what is recorded, and only records.
        boot.Press(Key.Digit2);
        var noAds = boot.Row<DebugToggleItem>("広告のデバックモード(表示しない)");
        Assert.False(noAds.IsOn);
        boot.Tap(noAds);
        Assert.True(boot.Get(() => DebugService.IsDebugRemoveAdMode));
        // Opening the page again builds a new row, so its being on shows that the row reads the
        // recorded mode.
        boot.Press(Key.Digit2);
        Assert.True(boot.Row<DebugToggleItem>("広告のデバックモード(表示しない)").IsOn);
    }

    [Fact]
    public void The_crash_page_ends_the_program_through_its_crash_path()
    {
        using var boot = Enter();
        var crashes = new List<string>();
        // Registered before the tap so that the crash is written to a list and the test process
        // lives on.
        boot.Do(() => boot.Host.Services.Register<IForcedCrash>(new RecordingCrash(crashes)));
        boot.Press(Key.Digit9);
        boot.Tap(boot.Row<DebugItem>("テストクラッシュを送信する"));
        Assert.Single(crashes);
    }

    private sealed class RecordingCrash(List<string> crashes) : IForcedCrash
    {
        public void Crash(string reason) => crashes.Add(reason);
    }
    [Fact]
    public void The_debug_button_lies_over_no_control_of_any_scene_nor_of_an_open_list_and_opens_the_main_list_everywhere()
    {
        using var boot = BootedGame.Start(new BootSetup { RealStage = true, DebugMenu = true });
        var debug = boot.Game.FindButton("DEBUG");
        // Measured once, in the loading scene, and compared with the controls of the later scenes,
        // so the check relies on the button keeping its place.
        var at = Rect(debug);
        void Check(string where)
        {
            // The button itself and buttons inside debug lists are left out. An overlap needs both
            // width and height, so controls that merely share an edge with the button pass.
            var covered = boot.Game.All<UiButton>().Where(b => b != debug && b.Node.GetInParent<DebugListView>() is null && Rect(b).Intersect(at) is { Width: > 0, Height: > 0 });
            Assert.True(!covered.Any(), $"In {where} the debug button covers {string.Join(", ", covered.Select(b => b.Node.Name))}.");
            boot.Game.Click(debug);
            var list = boot.Game.All<DebugListView>().Single(l => !l.Node.IsDestroyed);
            var rows = list.Node.Find("viewport")!;
            Assert.Equal(0, Rect(list.Node.Find("close")!).Intersect(at).Width * Rect(rows).Intersect(at).Height);
            // The list has to be closed before the next scene is checked, because Single above
            // throws if an older list is still open.
            boot.Press(Key.Space);
            Assert.Equal(0, OpenLists(boot));
        }

        boot.Game.Frames(5);
        Check("the loading scene");
        boot.PlayUntilStage();
        boot.Game.Seconds(2);
        Check("the stage");
        // The battle is entered from the stage, so it has to be checked before the loads below
        // replace that scene.
        MergeGame.BattleGame.On(boot).Enter(1);
        Check("the battle");
        foreach (var scene in new[] { GlobalSceneName.Skin, GlobalSceneName.Museum })
        {
            boot.Do(() => boot.Host.Scenes.Load(scene));
            boot.Game.Seconds(2);
            Check(scene);
        }
        // The object is selected before the scene is loaded, a step that the two scenes in the
        // loop above do without.
        boot.Do(() => WashObjectService.I.Select(WashObjectService.I.GetWashObject(13)!, false, GlobalSceneName.InGame));
        boot.Do(() => boot.Host.Scenes.Load(GlobalSceneName.WashGame));
        boot.Game.Seconds(2);
        Check(GlobalSceneName.WashGame);
    }

    private static RectF Rect(Component part) => Rect(part.Node);

    /// <summary>
    /// The cast throws for a node whose transform is not a UiTransform, so only interface nodes can
    /// be measured.
    /// </summary>
    private static RectF Rect(Node node) => ((UiTransform)node.Transform).ScreenRect;
}
