using Delvo.Desktop;
using Delvo.Desktop.Launch;
using Delvo.Desktop.Rendering;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Startup;
using Delvo.Game.Startup.Ads;
using Delvo.Game.Startup.Consent;
using Delvo.Platform;
using Delvo.Platform.Input;
using Delvo.Platform.Ui;
using Delvo.Testing;
using Raylib_cs;

namespace Delvo.Screens;

/// <summary>
/// Plays the shipped program in its real window, and once start-up has finished takes it to each
/// screen and popup in turn, saving a PNG of the game's viewport for each. Then it quits.
/// Usage: Delvo.Screens OUTDIR [program options]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: Delvo.Screens OUTDIR [program options]");
            return 2;
        }
        var output = Directory.CreateDirectory(args[0]).FullName;
        return Launcher.Run(args[1..], () => new TourDrawer(SceneDrawerFactory.Create(), output, Tour.Stops));
    }
}

/// <summary>A screen to visit: its file name, how to get there, and how to leave it again.</summary>
internal sealed record Stop(string Name, Action<GameHost> Enter, Action<GameHost>? Leave = null);

internal static class Tour
{
    public static readonly Stop[] Stops =
    [
        new("loading", _ => { }),
        new("popup-common", _ => Open<CommonPopup>(Popup.Common, p => p.Init("Welcome back!", "Your crew dug on while you were away.", "OK")), ClosePopups),
        new("popup-settings", _ => Open<ConfigPopup>(Popup.ConfigPopup), ClosePopups),
        new("popup-consent", _ => Open<GDPRConfigPopup>(Popup.GDPRConfigPopup), ClosePopups),
        new("popup-terms", _ => Open<ConfirmationOfTermsPopup>(Popup.ConfirmationOfTermsPopup), ClosePopups),
        new("ad-banner", _ => AdService.I.ShowBannerBottom(), _ => AdService.I.HideBannerBottom()),
        new("ad-rectangle", _ => AdService.I.ShowRectangleBanner(), _ => AdService.I.HideRectangleBanner()),
        new("ad-interstitial", _ => AdService.I.MediationInterstitialAdInstance.Show(), host => Tap(host, "CLOSE")),
        new("ad-rewarded", _ => AdService.I.ShowRewardVideoAd(), host => Tap(host, "SKIP")),
        new("ad-debugger", _ => AdService.I.ShowMediationDebugger(), host => Tap(host, "CLOSE")),
        .. WashTour.Stops,
    ];

    private static void Open<T>(Popup kind, Action<T>? init = null) where T : BasePopup
    {
        var popup = ZKPopupManager.I?.Create<T>(kind) ?? throw new InvalidOperationException($"The popup {kind} cannot be made.");
        init?.Invoke(popup);
        popup.Show(null);
    }

    private static void ClosePopups(GameHost host) => ZKPopupManager.I?.RemoveAll();

    /// <summary>Leaves a full-screen ad the way a player does: a tap on its button.</summary>
    private static void Tap(GameHost host, string caption)
    {
        var button = host.Scenes.FindAll<Label>()
            .Where(l => l.PlainText == caption && UiQuery.IsVisible(l.Node))
            .Select(l => l.Node.GetInParent<UiButton>())
            .OfType<UiButton>()
            .FirstOrDefault() ?? throw new InvalidOperationException($"No button shows \"{caption}\".");
        var at = UiQuery.ScreenCenter(button.Node);
        host.Input.QueuePointer(new PointerEvent(PointerEventKind.Down, at));
        host.Input.QueuePointer(new PointerEvent(PointerEventKind.Up, at));
    }
}

/// <summary>Draws as the program does, and between frames walks the tour: enter, let it settle, save, leave.</summary>
internal sealed class TourDrawer(ISceneDrawer inner, string output, IReadOnlyList<Stop> stops) : ISceneDrawer
{
    // Long enough for a popup's entrance and a house ad's loading to finish.
    private const double Settle = 1.5;

    private int _next;
    private double _enteredAt = -1;

    public void Draw(GameHost host, int x, int y, int width, int height)
    {
        inner.Draw(host, x, y, width, height);
        if (GM.I is not { HasMasterCashe: true } || host.Scenes.IsLoading) return;
        if (_next >= stops.Count)
        {
            host.Quit();
            return;
        }
        var stop = stops[_next];
        var now = host.Clock.UnscaledTime;
        if (_enteredAt < 0)
        {
            host.Invoke(() => stop.Enter(host));
            _enteredAt = now;
            return;
        }
        if (now - _enteredAt < Settle) return;
        Save(Path.Combine(output, stop.Name + ".png"), x, y, width, height);
        if (stop.Leave is { } leave) host.Invoke(() => leave(host));
        _enteredAt = -1;
        _next++;
    }

    private static void Save(string path, int x, int y, int width, int height)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageCrop(ref image, new Rectangle(x, y, width, height));
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Console.WriteLine($"Saved {path}");
    }

    public void Dispose() => inner.Dispose();
}
