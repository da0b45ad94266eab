using System.Collections;
using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Player;
using Delvo.Platform;
using Delvo.Platform.Services.Review;

namespace Delvo.Game.Services;

/// <summary>
/// The store-review prompt: at most once per app version (a completed master load of a new
/// version grants it), and only while the master's "can_review_Android" is on. The permission
/// is spent before the store's flow starts, so a dismissed or failed flow is not offered again.
/// </summary>
public sealed class ReviewService : Singleton<ReviewService>
{
    private static bool _canReview => ParameterService.I.GetBool("can_review_Android");

    // Read by nothing yet: the master carries it for a prompt after updates.
    private static bool _canReviewAfterUpdate => ParameterService.I.GetBool("after_update_can_review_Android");

    private static PlayerInfoDAO Table => DBModel.I.Player.PlayerInfo;

    private static PlayerInfoDTO Row => Table.Value ?? throw new InvalidOperationException("The player's settings row is not loaded.");

    public bool ShouldShowReview() => _canReview && Row.EnableReview;

    public void SetEnabledReview(bool enable)
    {
        var row = Row;
        row.EnableReview = enable;
        Table.Save(row);
    }

    public void SetEnabledFirstReview(bool enable) => SetEnabledReview(enable);

    /// <summary>Counts every clear, whether or not a review may be asked for.</summary>
    public void IncreaseClearCountForReview()
    {
        var row = Row;
        row.ClearCountForReview++;
        Table.Save(row);
    }

    /// <summary>The review sequence, for the caller to run as a routine of one of its components.</summary>
    public IEnumerator ShowReviewPopup()
    {
        if (!ShouldShowReview()) yield break;
        SetEnabledReview(false);
        SetEnabledFirstReview(false);
        yield return ShowAndroidReview();
    }

    /// <summary>The store's flow alone: request its information, and launch it unless the request failed. Its outcome is not looked at.</summary>
    public IEnumerator ShowAndroidReview()
    {
        var store = GameHost.Current.Services.Get<IStoreReview>();
        var request = store.RequestReviewFlowAsync();
        yield return request;
        if (!request.IsCompletedSuccessfully || request.Result is not { Error: ReviewErrorCode.NoError, Info: { } info }) yield break;
        yield return store.LaunchReviewFlowAsync(info);
    }
}
