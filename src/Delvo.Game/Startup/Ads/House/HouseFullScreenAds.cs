using Delvo.Platform.Scenes;
using Delvo.Platform.Services.Ads;
using R3;

namespace Delvo.Game.Startup.Ads.House;

/// <summary>
/// One full-screen format of the house network. A load takes a moment of real time and then
/// reports; a show puts the ad over the whole screen, where it takes every tap, and stands the
/// game still until the player closes it. The rewarded format pays after its countdown.
/// </summary>
internal sealed class HouseFullScreenAds(HouseAdNetwork network, FullScreenFormat format) : IRewardedAds
{
    private readonly Dictionary<string, UnitState> _units = [];

    public event Action<AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<AdInfo>? Displayed;

    public event Action<AdInfo, AdError>? DisplayFailed;

    public event Action<AdInfo>? Clicked;

    public event Action<AdInfo>? Hidden;

    public event Action<AdInfo>? RevenuePaid;

    public event Action<AdInfo, AdReward>? RewardReceived;

    public enum UnitState { Empty, Loading, Ready, Showing }

    public UnitState State(string adUnitId) => _units.GetValueOrDefault(adUnitId);

    public IEnumerable<KeyValuePair<string, UnitState>> Units => _units;

    public bool IsReady(string adUnitId) => State(adUnitId) == UnitState.Ready;

    /// <summary>Starts a load unless the unit already has one under way, an ad ready or one on screen.</summary>
    public void Load(string adUnitId)
    {
        if (State(adUnitId) != UnitState.Empty) return;
        _units[adUnitId] = UnitState.Loading;
        network.After(HouseAdNetwork.LoadSeconds, () =>
        {
            if (adUnitId.Length == 0 || network.Fails(format.LoadFault))
            {
                _units[adUnitId] = UnitState.Empty;
                LoadFailed?.Invoke(adUnitId, new AdError(204, "No house ad to fill."));
                return;
            }
            _units[adUnitId] = UnitState.Ready;
            Loaded?.Invoke(Info(adUnitId));
        });
    }

    public void Show(string adUnitId)
    {
        var info = Info(adUnitId);
        if (!IsReady(adUnitId))
        {
            network.Post(() => DisplayFailed?.Invoke(info, new AdError(-24, "No ad is ready.")));
            return;
        }
        // The ad is spent whatever comes of the show.
        _units[adUnitId] = UnitState.Empty;
        if (network.Fails(format.StallFault)) return;
        var view = network.Fails(format.DisplayFault) ? null : network.Open(format.TemplatePath);
        if (view?.Close is null)
        {
            view?.Node.Destroy();
            network.Post(() => DisplayFailed?.Invoke(info, new AdError(-23, "The ad could not be displayed.")));
            return;
        }
        _units[adUnitId] = UnitState.Showing;
        var clock = view.Host.Clock;
        var timeScale = clock.TimeScale;
        clock.TimeScale = 0;
        view.Close.OnClick.Take(1).Subscribe(_ =>
        {
            view.Node.Destroy();
            // Put back only what this ad stopped: a game that stopped its clock for the ad, or has
            // already started it again on the reward, keeps its own say over it.
            if (clock.TimeScale == 0 && timeScale != 0) clock.TimeScale = timeScale;
            _units[adUnitId] = UnitState.Empty;
            Hidden?.Invoke(info);
        }).AddTo(view);
        view.Body?.OnClick.Subscribe(_ => Clicked?.Invoke(info)).AddTo(view);
        if (format.PaysAfter is { } seconds)
            view.Node.Add(new HouseRewardCountdown(view, seconds, () => RewardReceived?.Invoke(info, new AdReward("coins", 1))));
        network.Post(() =>
        {
            Displayed?.Invoke(info);
            if (network.Pay(info)) RevenuePaid?.Invoke(info);
        });
    }

    private AdInfo Info(string adUnitId) => new(adUnitId, format.Name, HouseAdNetwork.NetworkName, format.Revenue);
}

/// <summary>How one full-screen format of the house network looks, earns and fails.</summary>
internal sealed record FullScreenFormat(
    string Name,
    string TemplatePath,
    double Revenue,
    double? PaysAfter,
    HouseAdFault LoadFault,
    HouseAdFault DisplayFault,
    HouseAdFault StallFault);
