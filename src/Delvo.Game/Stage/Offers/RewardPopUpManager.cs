using Delvo.Game.Framework.Singletons;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Startup.Analytics;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Stage.Offers;

/// <summary>What the offer manager needs of one of its popups.</summary>
public interface IRewardPopUpManagee
{
    bool IsActive { get; }

    void Hide(bool skipMotion);
}

/// <summary>One ordinary offer: its title and kind, what its two buttons do, and the stage and ship it previews.</summary>
public sealed record RewardPopUpParameter(string Title, RewardType RewardType, Action OnClickWatchButton, Action OnClickFreeButton, int StageNumber, int ShipLevel);

/// <summary>
/// The stage's offer popups, made from one of two templates and shown over the stage. A new offer
/// hides the open ones unless asked to keep them. Popups are never destroyed here: a hidden
/// ordinary offer waits, inactive, to show the next one, so that an offer opening in the middle
/// of the dig builds no popup once one has been made; a long offer stays hidden until the scene ends.
/// </summary>
public sealed class RewardPopUpManager(Template rewardPopUp, Template jetBoostRewardPopUp) : ZKSingletonComponent<RewardPopUpManager>
{
    private readonly HashSet<IRewardPopUpManagee> _instantiatedPopups = [];
    private readonly Stack<RewardPopUp> _spareOffers = new();

    // A long offer tells of its end only through what it is given; pushed aside by a newer offer it must still tell.
    private readonly Dictionary<IRewardPopUpManagee, Action> _onPushedAside = [];

    protected override void OnCreated()
    {
        IsDontDestroy = false;
        base.OnCreated();
    }

    private static int Lap => ProgressService.I.CumulativeStageNumber;

    /// <summary>Makes the ordinary offer's popup ahead of the first offer, hidden, for it to open.</summary>
    public void Prepare()
    {
        if (_spareOffers.Count > 0) return;
        _spareOffers.Push(rewardPopUp.Instantiate(Node).Get<RewardPopUp>() ?? throw new InvalidOperationException("The offer template has no popup."));
    }

    public RewardPopUp Show(string title, RewardType rewardType, Action? onSuccess, Action? onHide, bool keepOthers, int stageNumber, int shipLevel)
    {
        if (!keepOthers) HideAll(false);
        var popup = _spareOffers.TryPop(out var spare) ? spare : rewardPopUp.Instantiate(Node).Get<RewardPopUp>() ?? throw new InvalidOperationException("The offer template has no popup.");
        _instantiatedPopups.Add(popup);
        // This offer's own hide: the popup is then free for the next one.
        popup.OnHideAsObservable.Take(1).Subscribe(_ =>
        {
            _spareOffers.Push(popup);
            onHide?.Invoke();
        });
        var canShowAd = true;
        popup.Show(new RewardPopUpParameter(title, rewardType, Watch, Earned, stageNumber, shipLevel));
        return popup;

        void Watch()
        {
            if (!canShowAd) return;
            canShowAd = false;
            InGameUtility.PlayInGameRewardVideoAd(RewardType.None, Earned, () => canShowAd = true, null);
        }

        void Earned()
        {
            popup.Hide(false);
            _instantiatedPopups.Remove(popup);
            AnalyticsService.I.SendPopupRewardEvent(Lap, rewardType);
            onSuccess?.Invoke();
        }
    }

    public JetBoostRewardPopUp ShowJetBoost(string title, RewardType rewardType, Action? onClaim, Action? onClaimWithAd, Action? onHide, bool keepOthers)
    {
        if (!keepOthers) HideAll(false);
        var popup = jetBoostRewardPopUp.Instantiate(Node).Get<JetBoostRewardPopUp>() ?? throw new InvalidOperationException("The long-offer template has no popup.");
        _instantiatedPopups.Add(popup);
        var canShowAd = true;
        if (onHide is not null) _onPushedAside[popup] = onHide;
        popup.OnClickClaim.Where(_ => popup.IsActive).Subscribe(_ =>
        {
            popup.Hide(false);
            _instantiatedPopups.Remove(popup);
            _onPushedAside.Remove(popup);
            onClaim?.Invoke();
            onHide?.Invoke();
        }).AddTo(popup);
        popup.OnClickClaimWithWatchAd.Where(_ => popup.IsActive).Subscribe(_ =>
        {
            if (!canShowAd) return;
            canShowAd = false;
            InGameUtility.PlayInGameRewardVideoAd(RewardType.None, () =>
            {
                popup.Hide(false);
                _instantiatedPopups.Remove(popup);
                _onPushedAside.Remove(popup);
                AnalyticsService.I.SendPopupRewardEvent(Lap, rewardType);
                onClaimWithAd?.Invoke();
                onHide?.Invoke();
            }, () => canShowAd = true, null);
        }).AddTo(popup);
        popup.Show(title, rewardType);
        return popup;
    }

    public void HideAll(bool skipMotion)
    {
        foreach (var popup in _instantiatedPopups)
        {
            if (popup.IsActive) popup.Hide(skipMotion);
        }
        _instantiatedPopups.Clear();
        if (_onPushedAside.Count == 0) return;
        var told = _onPushedAside.Values.ToList();
        _onPushedAside.Clear();
        foreach (var onHide in told) onHide();
    }
}
