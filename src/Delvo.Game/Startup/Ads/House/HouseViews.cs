namespace Delvo.Game.Startup.Ads.House;

/// <summary>
/// The banner-like ads of one kind: at most one view on screen per unit. A hidden view is kept,
/// switched off, and shown again with a new tip, since a banner comes and goes all through play.
/// </summary>
internal sealed class HouseViews(HouseAdNetwork network, string templatePath, string format)
{
    private readonly Dictionary<string, HouseAdView?> _units = [];

    public IEnumerable<KeyValuePair<string, bool>> Units => _units.Select(u => KeyValuePair.Create(u.Key, IsShown(u.Key)));

    public void Create(string adUnitId) => _units.TryAdd(adUnitId, null);

    public bool IsShown(string adUnitId) => _units.GetValueOrDefault(adUnitId) is { IsDestroyed: false, Node.ActiveSelf: true };

    /// <summary>Opens the unit's view; a unit not created first shows nothing unless <paramref name="created"/> is false.</summary>
    public void Show(string adUnitId, bool created)
    {
        if (created && !_units.ContainsKey(adUnitId) || IsShown(adUnitId)) return;
        var view = _units.GetValueOrDefault(adUnitId) is { IsDestroyed: false } kept ? network.Reopen(kept) : network.Open(templatePath);
        _units[adUnitId] = view;
        if (view is not null) network.Post(() => network.PayBanner(adUnitId, format));
    }

    public void Hide(string adUnitId)
    {
        if (_units.GetValueOrDefault(adUnitId) is { IsDestroyed: false } view) view.Node.SetActive(false);
    }
}
