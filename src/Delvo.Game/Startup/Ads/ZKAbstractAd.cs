using Delvo.Platform;
using Delvo.Platform.Services.Ads;

namespace Delvo.Game.Startup.Ads;

/// <summary>
/// One ad format between the ad facade and the mediation service: it keeps its unit id, and
/// turns the service's reports into these callbacks. A callback runs only when it is set; the
/// ones documented as "once" are cleared before they run.
/// </summary>
public abstract class ZKAbstractAd
{
    public string AdUnitId { get; protected set; } = "";

    /// <summary>Once, after a successful load.</summary>
    public Action? OnLoaded { get; set; }

    /// <summary>Once, after a failed load.</summary>
    public Action? OnFailedToLoad { get; set; }

    /// <summary>Just before the service is asked to show the ad.</summary>
    public Action? WillShow { get; set; }

    /// <summary>The rewarded video's reward was earned.</summary>
    public Action? OnVideoAdSucceeded { get; set; }

    /// <summary>The rewarded video was closed.</summary>
    public Action? OnVideoAdClosed { get; set; }

    /// <summary>Once, when the ad could not be displayed.</summary>
    public Action? OnFailed { get; set; }

    /// <summary>The interstitial was closed.</summary>
    public Action? OnClosed { get; set; }

    public bool IsValid { get; set; }

    /// <summary>The ad is on screen.</summary>
    public bool IsShow { get; protected set; }

    protected static IAdMediation Sdk => GameHost.Current.Services.Get<IAdMediation>();

    public virtual string LogTag => $"[{GetType().Name}][{AdUnitId}] ";

    /// <summary>Shows the ad; false when nothing could be shown.</summary>
    public abstract bool Show();

    public abstract void Hide();

    public abstract void DisposeAd();

    public virtual void OnAppPause(bool pauseStatus)
    {
    }

    public virtual bool IsMasterEnabled() => true;
}
