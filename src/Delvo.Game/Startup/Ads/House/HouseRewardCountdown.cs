using Delvo.Platform.Scenes;

namespace Delvo.Game.Startup.Ads.House;

/// <summary>
/// The rewarded ad's visible wait. It counts real time, because the game behind the ad stands
/// still, and pays once, when the wait is over.
/// </summary>
internal sealed class HouseRewardCountdown(HouseAdView view, double seconds, Action pay) : Component
{
    public const string PaidText = "Reward earned!";

    // Made once, so a running countdown allocates nothing.
    private static readonly string[] SecondsLeftTexts = [.. Enumerable.Range(0, 10).Select(s => $"Reward in {s}")];

    private double _elapsed;
    private int _shownSeconds = -1;
    private bool _paid;

    protected override void OnStarted() => Show();

    protected override void OnUpdate()
    {
        if (_paid) return;
        _elapsed += Host.Clock.UnscaledDeltaTime;
        Show();
    }

    private void Show()
    {
        if (_elapsed >= seconds)
        {
            _paid = true;
            if (view.CountdownFill is { } full) full.FillAmount = 1;
            if (view.Countdown is { } label) label.Text = PaidText;
            view.ShowPaid?.Invoke();
            pay();
            return;
        }
        if (view.CountdownFill is { } fill) fill.FillAmount = (float)(_elapsed / seconds);
        var left = (int)Math.Ceiling(seconds - _elapsed);
        if (left == _shownSeconds || view.Countdown is not { } countdown) return;
        _shownSeconds = left;
        countdown.Text = SecondsLeftTexts[Math.Min(left, SecondsLeftTexts.Length - 1)];
    }
}
