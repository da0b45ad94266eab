using System.Text;
using Delvo.Platform;
using Delvo.Platform.Scenes;
using Delvo.Platform.Services.Ads;
using Delvo.Platform.Services.Analytics;
using R3;

namespace Delvo.Game.Startup.Ads.House;

/// <summary>
/// The desktop's ad network: house ads drawn in the window, each a tip about the game. A slim
/// banner along the bottom, the medium rectangle, an interstitial that can be closed at once, a
/// rewarded ad that pays after a visible countdown, and a plain status page as its debugger.
/// Its waits count real time and its reports come a frame after the call, as a real network's
/// would; <see cref="Fail"/> makes any of them go wrong. The looks are templates of the content.
/// </summary>
public sealed class HouseAdNetwork : IAdMediation, IAdImpressionSource
{
    public const string NetworkName = "House";
    public const double LoadSeconds = 0.5;
    public const double RewardSeconds = 3;

    private const double BannerRevenue = 0.0004;

    private readonly GameHost _host;
    private readonly HashSet<HouseAdFault> _faults = [];
    private readonly HouseViews _banners;
    private readonly HouseViews _rectangles;
    private readonly HouseFullScreenAds _interstitials;
    private readonly HouseFullScreenAds _rewarded;
    private HouseAdView? _debugger;

    public HouseAdNetwork(GameHost host)
    {
        _host = host;
        _banners = new HouseViews(this, HouseAdView.BannerPath, "BANNER");
        _rectangles = new HouseViews(this, HouseAdView.RectanglePath, "MREC");
        _interstitials = new HouseFullScreenAds(this, new FullScreenFormat(
            "INTER", HouseAdView.InterstitialPath, 0.004, null,
            HouseAdFault.InterstitialLoad, HouseAdFault.InterstitialDisplay, HouseAdFault.InterstitialStall));
        _rewarded = new HouseFullScreenAds(this, new FullScreenFormat(
            "REWARDED", HouseAdView.RewardedPath, 0.012, RewardSeconds,
            HouseAdFault.RewardedLoad, HouseAdFault.RewardedDisplay, HouseAdFault.RewardedStall));
    }

    /// <summary>Makes a network for the host and registers it as its ad service and its source of paid impressions.</summary>
    public static HouseAdNetwork Register(GameHost host)
    {
        var network = new HouseAdNetwork(host);
        host.Services.Register<IAdMediation>(network);
        host.Services.Register<IAdImpressionSource>(network);
        return network;
    }

    public event Action? SdkInitialized;

    public event Action<AdImpression>? ImpressionPaid;

    public bool IsInitialized { get; private set; }

    public string SdkKey { get; private set; } = "";

    public bool HasUserConsent { get; private set; }

    public IFullScreenAds Interstitials => _interstitials;

    public IRewardedAds Rewarded => _rewarded;

    public void Fail(HouseAdFault fault) => _faults.Add(fault);

    public void Heal(HouseAdFault fault) => _faults.Remove(fault);

    public bool Fails(HouseAdFault fault) => _faults.Contains(fault);

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    // Nothing to fetch: the house network is ready on the next frame, and the start does not wait for it.
    public void InitializeSdk() => Post(() =>
    {
        if (Fails(HouseAdFault.Initialize)) return;
        IsInitialized = true;
        SdkInitialized?.Invoke();
    });

    public void SetHasUserConsent(bool hasConsent) => HasUserConsent = hasConsent;

    public void CreateBanner(string adUnitId, AdViewPosition position)
    {
        if (!Fails(HouseAdFault.Banner)) _banners.Create(adUnitId);
    }

    public void ShowBanner(string adUnitId) => _banners.Show(adUnitId, created: true);

    public void HideBanner(string adUnitId) => _banners.Hide(adUnitId);

    public void CreateMediumRectangle(string adUnitId, AdViewPosition position) => _rectangles.Create(adUnitId);

    // A unit that was never created still gets a rectangle: the house network fills any request.
    public void ShowMediumRectangle(string adUnitId) => _rectangles.Show(adUnitId, created: false);

    public void HideMediumRectangle(string adUnitId) => _rectangles.Hide(adUnitId);

    public bool IsBannerShown(string adUnitId) => _banners.IsShown(adUnitId);

    public bool IsRectangleShown(string adUnitId) => _rectangles.IsShown(adUnitId);

    /// <summary>Opens the status page, or brings the open one up to date.</summary>
    public void ShowMediationDebugger()
    {
        if (_debugger is null || _debugger.IsDestroyed)
        {
            _debugger = Open(HouseAdView.DebuggerPath);
            if (_debugger is null) return;
            var page = _debugger;
            page.Close?.OnClick.Subscribe(_ => page.Node.Destroy()).AddTo(page);
        }
        _debugger.Message.Text = Status();
    }

    /// <summary>What the debugger page says: the state of the service and of every ad unit.</summary>
    public string Status()
    {
        var text = new StringBuilder();
        text.Append("Network: ").Append(NetworkName).Append('\n');
        text.Append("Initialised: ").Append(IsInitialized ? "yes" : "no").Append('\n');
        text.Append("SDK key: ").Append(SdkKey.Length > 0 ? "set" : "missing").Append('\n');
        text.Append("Consent: ").Append(HasUserConsent ? "given" : "not given").Append("\n\n");
        foreach (var (id, shown) in _banners.Units) text.Append("Banner ").Append(id).Append(": ").Append(shown ? "shown" : "hidden").Append('\n');
        foreach (var (id, state) in _interstitials.Units) text.Append("Interstitial ").Append(id).Append(": ").Append(Describe(state)).Append('\n');
        foreach (var (id, state) in _rewarded.Units) text.Append("Rewarded ").Append(id).Append(": ").Append(Describe(state)).Append('\n');
        text.Append('\n').Append("Faults: ").Append(_faults.Count == 0 ? "none" : string.Join(", ", _faults));
        return text.ToString();
    }

    private static string Describe(HouseFullScreenAds.UnitState state) => state switch
    {
        HouseFullScreenAds.UnitState.Empty => "no ad",
        HouseFullScreenAds.UnitState.Loading => "loading",
        HouseFullScreenAds.UnitState.Ready => "ready",
        _ => "on screen",
    };

    /// <summary>Runs a report a frame from now, as a network's callbacks come after the call.</summary>
    internal void Post(Action report) => After(0, report);

    internal void After(double realSeconds, Action report) => _host.Timers.Schedule(realSeconds, report, unscaled: true);

    /// <summary>Puts a house ad on screen with a tip, above the game and across scene loads; nothing when the look is missing.</summary>
    internal HouseAdView? Open(string path)
    {
        var view = _host.Resources.Load<Template>(path)?.Instantiate().Get<HouseAdView>();
        if (view is null) return null;
        view.Node.KeepAcrossLoads();
        return Reopen(view);
    }

    /// <summary>Puts a kept house ad on screen again, with a tip drawn anew.</summary>
    internal HouseAdView Reopen(HouseAdView view)
    {
        view.Node.SetActive(true);
        view.Message.Text = HouseAdTips.All[_host.Cosmetic.Range(0, HouseAdTips.All.Length)];
        return view;
    }

    /// <summary>Reports a shown ad's earnings to attribution; false when the ad earned nothing.</summary>
    internal bool Pay(AdInfo info)
    {
        if (Fails(HouseAdFault.Revenue)) return false;
        ImpressionPaid?.Invoke(new AdImpression(info.AdUnitId, info.Format, info.Network, info.Revenue));
        return true;
    }

    internal void PayBanner(string adUnitId, string format) => Pay(new AdInfo(adUnitId, format, NetworkName, BannerRevenue));
}
