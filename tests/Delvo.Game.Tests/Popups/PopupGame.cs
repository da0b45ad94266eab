/*
 * Starts a game with the popup layer in its first scene and gives popup tests short ways to work
 * in it. The constructor registers content, a player row and the recording services before the
 * scene is built; after that, tests reach the manager through Run and open popups through Open.
 * The recording classes at the end take the place of mail, banners, analytics, links and
 * vibration, and keep lists of calls that a test can read.
 */
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Services;
using Delvo.Platform;
using Delvo.Platform.Scenes;
using Delvo.Platform.Services;
using Delvo.Platform.Services.Analytics;

namespace Delvo.Game.Tests.Popups;

/// <summary>
/// A game whose first scene holds the popup layer and the sound and vibration managers, over a
/// player row with the first-run settings, and with recording stand-ins for the outside services.
/// </summary>
internal sealed class PopupGame : IDisposable
{
    /// <summary>
    /// The recorders are set by property initialisers, so they exist before this body runs. Game is
    /// assigned only when TestGame.Start returns, so the setup code, including more, works with the
    /// host it is handed and not with Game.
    /// </summary>
    private PopupGame(Action<GameHost>? more)
    {
        Game = TestGame.Start(host =>
        {
            ThemeContent.Register(host);
            PopupContent.Register(host);
            // The row has to be in the cache before PlayerService.I.Init on the next line.
            DBModel.I.Player.PlayerInfo.Cache = [new PlayerInfoDTO { Id = 1, OldAppVersion = "0.0.0", MasterEnv = "0", PlayerName = "0" }];
            PlayerService.I.Init();
            host.Services.Register<IPrimaryAnalytics>(Analytics);
            host.Services.Register<IUrlOpener>(Urls);
            host.Services.Register<IHaptics>(Haptics);
            PopupLinks.Use(Links);
            // Runs after the standard registrations and before the scene is registered, so a
            // template a test adds here is in place when the popup layer is built.
            more?.Invoke(host);
            host.Scenes.Register("Popups", _ =>
            {
                host.Resources.Load<Template>(PopupContent.BuiltIn(PopupContent.PopupLayerPath))!.Instantiate();
                host.Resources.Load<Template>(PopupContent.BuiltIn(PopupContent.AudioManagerPath))!.Instantiate();
                host.Resources.Load<Template>(PopupContent.BuiltIn(PopupContent.VibrateManagerPath))!.Instantiate();
            });
        }, "Popups");
    }

    public static PopupGame Start(Action<GameHost>? more = null) => new(more);

    public TestGame Game { get; }

    public RecordingLinks Links { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingUrls Urls { get; } = new();

    public RecordingHaptics Haptics { get; } = new();

    public ZKPopupManager Manager => Run(() => ZKPopupManager.I!);

    /// <summary>Runs <paramref name="work"/> with the game's host current, as a scene's code would.</summary>
    public T Run<T>(Func<T> work)
    {
        // Invoke has to finish the work before it returns, because the result is read straight
        // after.
        T result = default!;
        Game.Host.Invoke(() => result = work());
        return result;
    }

    public void Run(Action work) => Game.Host.Invoke(work);

    /// <summary>Opens a popup and lets its entry animation run out.</summary>
    public T Open<T>(Popup kind, Action<T>? init = null) where T : BasePopup
    {
        // Creation and init share one Invoke, so no frame is stepped between them and the popup is
        // filled before its animation starts to run.
        var popup = Run(() =>
        {
            // A kind that does not open fails here by name, rather than as a null further on in
            // the test.
            var p = Manager.Create<T>(kind) ?? throw new InvalidOperationException($"{kind} did not open.");
            init?.Invoke(p);
            return p;
        });
        Game.Seconds(0.5);
        return popup;
    }

    /// <summary>
    /// Replaces the whole parameter table, so a second call drops the rows of the first. Ids count
    /// from 1 in the order given. Call it inside Run, since DBModel.I belongs to the current host.
    /// </summary>
    public static void SetParams(params (string Key, float Number)[] rows) =>
        DBModel.I.Game.Parameter.Cache = [.. rows.Select((r, i) => new ParameterDTO { Id = i + 1, Keyword = r.Key, Number = r.Number })];

    public void Dispose() => Game.Dispose();
}

/// <summary>
/// Writes each call down as a short word, so a test can compare both the calls and their order.
/// IsGDPRTimeZone is false until a test sets it.
/// </summary>
internal sealed class RecordingLinks : IPopupLinks
{
    public bool IsGDPRTimeZone { get; set; }

    public List<string> Calls { get; } = [];

    public void OpenContactUsMailer() => Calls.Add("mail");

    public void ShowBannerBottom() => Calls.Add("banner shown");

    public void HideBannerBottom() => Calls.Add("banner hidden");

    public void ShowMediationDebugger() => Calls.Add("debugger");
}

internal sealed class RecordingAnalytics : IPrimaryAnalytics
{
    public List<string> Events { get; } = [];

    public bool IsRemoteConfigsReady => true;

    public void Initialize() { }

    public void DesignEvent(string name) => Events.Add(name);

    /// <summary>
    /// Only the name is kept; the value is dropped, so both kinds of event look the same in the
    /// list.
    /// </summary>
    public void DesignEvent(string name, float value) => Events.Add(name);

    public void SetCustomDimension01(string value) { }

    public void SetCustomDimension02(string value) { }

    /// <summary>
    /// Hands back the caller's default, so the game runs on its built-in values even though the
    /// configs count as ready.
    /// </summary>
    public string GetRemoteConfigsValueAsString(string key, string defaultValue) => defaultValue;

    public string GetABTestingVariantId() => "";
}

internal sealed class RecordingUrls : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        Opened.Add(url);
        // Reports success, so the caller carries on as if the page had opened.
        return true;
    }
}

internal sealed class RecordingHaptics : IHaptics
{
    public List<HapticPulse> Pulses { get; } = [];

    public void Pulse(HapticPulse pulse) => Pulses.Add(pulse);
}
