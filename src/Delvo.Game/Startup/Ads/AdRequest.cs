namespace Delvo.Game.Startup.Ads;

/// <summary>
/// One caller's request for a full-screen ad. It ends exactly once, in its success or its failure
/// callback; whatever the service reports after that, and its result timer, find it ended.
/// </summary>
internal sealed class AdRequest(Action? onSuccess, Action? onFailed, Action? onWillShow)
{
    public bool Ended { get; private set; }

    /// <summary>The result timer; stopped when the request ends.</summary>
    public IDisposable? Timer { get; set; }

    public void WillShow()
    {
        if (Ended) return;
        AdVolumes.Silence();
        onWillShow?.Invoke();
    }

    /// <summary>Ends in success; the sound stays off while the ad is still on screen.</summary>
    public void Succeed() => End(onSuccess);

    /// <summary>Ends in failure, with the player's volumes back.</summary>
    public void Fail()
    {
        End(onFailed);
        AdVolumes.Restore();
    }

    /// <summary>The ad left the screen: the volumes come back, and a request not yet paid has failed.</summary>
    public void Closed() => Fail();

    private void End(Action? callback)
    {
        if (Ended) return;
        Ended = true;
        Timer?.Dispose();
        Timer = null;
        callback?.Invoke();
    }
}
