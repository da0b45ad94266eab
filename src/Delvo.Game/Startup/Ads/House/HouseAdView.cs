using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Startup.Ads.House;

/// <summary>
/// What a house ad's template hands the network: the text it fills in, its controls, and
/// for the rewarded one the countdown's text and gauge and the look once the reward is earned.
/// The template decides the look; the network decides what is said and when.
/// </summary>
public sealed class HouseAdView(Label message) : Component
{
    public const string Folder = "Prefabs/Ads/House/";
    public const string BannerPath = Folder + "Banner";
    public const string RectanglePath = Folder + "Rectangle";
    public const string InterstitialPath = Folder + "Interstitial";
    public const string RewardedPath = Folder + "Rewarded";
    public const string DebuggerPath = Folder + "Debugger";

    /// <summary>The tip, or the debugger's status lines.</summary>
    public Label Message { get; } = message;

    /// <summary>Closes the ad; banners have none, full-screen ads must.</summary>
    public UiButton? Close { get; init; }

    /// <summary>A tap on the ad itself.</summary>
    public UiButton? Body { get; init; }

    public Label? Countdown { get; init; }

    /// <summary>Fills from 0 to 1 as the countdown runs.</summary>
    public IFillTarget? CountdownFill { get; init; }

    /// <summary>Changes the look once the reward is earned.</summary>
    public Action? ShowPaid { get; init; }
}
