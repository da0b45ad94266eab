namespace Delvo.Game.Museum;

/// <summary>A request, on the message broker, to leave the museum for <see cref="DestSceneName"/>.</summary>
public sealed class SceneExitEvent(GimmickType gimmickType, string destSceneName, bool isShowInterAd)
{
    public GimmickType GimmickType { get; } = gimmickType;

    public string DestSceneName { get; } = destSceneName;

    /// <summary>An interstitial may show on the way out.</summary>
    public bool IsShowInterAd { get; } = isShowInterAd;
}
