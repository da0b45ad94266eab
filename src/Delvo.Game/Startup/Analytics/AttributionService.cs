using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Singletons;
using Delvo.Platform;
using Delvo.Platform.Services.Analytics;

namespace Delvo.Game.Startup.Analytics;

/// <summary>Starts the install-attribution service once per start-up and hands it the ad network's paid impressions.</summary>
public sealed class AttributionService : Singleton<AttributionService>
{
    public void Init()
    {
        var services = GameHost.Current.Services;
        var tracker = services.Get<IAttribution>().GetInstance(GlobalWord.ATTRIBUTION_API_KEY);
        tracker.Connect();
        // Without an ad network there are no impressions to hand on.
        if (services.TryGet<IAdImpressionSource>() is { } ads) tracker.SubscribeToAdImpressions(ads);
    }
}
