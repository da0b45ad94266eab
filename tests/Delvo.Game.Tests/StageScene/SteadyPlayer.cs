using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Stage.Display;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Ui;
using Delvo.Testing;

namespace Delvo.Game.Tests.StageScene;

/// <summary>
/// A player who uses only the pointer: taps the dig, buys whatever the bar offers for coins,
/// takes what is free and turns every video down; or, with <see cref="TakesBoosts"/>, also
/// watches the video of every boost on the side and fires the jet boost whenever it is ready;
/// with <see cref="TakesVideos"/>, also watches every video that a popup offers. With
/// <see cref="Taps"/> off it buys and answers the same way but never taps the dig.
/// </summary>
public sealed class SteadyPlayer(BootedGame boot)
{
    public bool TakesBoosts { get; init; }

    /// <summary>Watches every video offered, in popups too; implies <see cref="TakesBoosts"/>.</summary>
    public bool TakesVideos { get; init; }

    public bool Taps { get; init; } = true;

    /// <summary>Told of each thing the player does, as it does it.</summary>
    public event Action<PlayerAction, string>? Did;

    /// <summary>The bar's buttons by caption, tried first while each has not been bought yet.</summary>
    public HashSet<string> Wanted { get; } = [];

    // The answers that cost no video, in the order a player would look for them.
    private static readonly string[] FreeAnswers = ["is enough", "TAKE IT", "FREE", "OK", "Next Stage", "Back To Game", "Later", "Collect", "COLLECT"];

    private TestGame Game => boot.Game;

    /// <summary>One look at the screen and one action, then a quarter of a second of play.</summary>
    public void Turn()
    {
        if (!Answer() && !Buy()) Tap();
        Game.Seconds(0.25);
    }

    public void PlayUntil(Func<bool> done, double gameSeconds)
    {
        for (var t = 0.0; t < gameSeconds; t += 0.25)
        {
            if (done()) return;
            Turn();
        }
        var m = boot.Get(() => Delvo.Game.Stage.Game.I!.Model);
        throw new TimeoutException($"The steady player did not get there in {gameSeconds} s.{Game.Showing()} Paused: {boot.Get(() => m.IsPause.CurrentValue)}, stamina {boot.Get(() => m.CurrentStamina.Value)}, depth {boot.Get(() => m.CurrentDepth.CurrentValue)}, {boot.Get(() => m.Propellers.Count)} engines, time scale {boot.Host.Clock.TimeScale}, boosts until {boot.Get(() => (m.AutoTapReward.ExpiredTime.Value, m.BoostSpeedReward.ExpiredTime.Value, m.BoostIncomeReward.ExpiredTime.Value, m.JetBoost.CooldownEndTime.Value))}, levels {boot.Get(() => (m.ShipLevel.Value, m.SpeedLevel.Value, m.IncomeLevel.Value, m.MergeCount.Value))}.");
    }

    private bool Answer()
    {
        if ((TakesBoosts || TakesVideos) && Watch()) return true;
        foreach (var text in FreeAnswers)
        {
            if (!Press(text)) continue;
            Did?.Invoke(PlayerAction.Answer, text);
            return true;
        }
        // An offer that wants a video: close it.
        var close = Game.All<UiButton>().FirstOrDefault(b => b.Node.Name == "close" && b.IsInteractable && b.Node.GetInParent<UiCanvas>() is { SortOrder: >= 40 } && Reachable(b));
        if (close is null) return false;
        Game.Click(close);
        Did?.Invoke(PlayerAction.Decline, close.Node.Parent?.Name ?? "");
        return true;
    }

    // A video finished: collect. A boost offered on the side or the jet boost ready: take it.
    private bool Watch()
    {
        if (Game.Shows("SKIP")) return true;
        if (TakesVideos && InPopup(ButtonKind.Video) is { } video)
        {
            Game.Click(video.Button);
            Did?.Invoke(PlayerAction.Video, video.Text);
            return true;
        }
        var side = Game.All<RewardButtonView>().FirstOrDefault(v => v.IsActive && v.Node.GetInChildren<UiButton>() is { IsInteractable: true } b && Reachable(b));
        if (side is not null)
        {
            Game.Click(side.Node.GetInChildren<UiButton>()!);
            Did?.Invoke(PlayerAction.Video, side.Node.Parent?.Name ?? side.Node.Name);
            return true;
        }
        var jet = Game.All<BoostButtonView>().Select(v => v.Node.GetInChildren<UiButton>()).FirstOrDefault(b => b is { IsInteractable: true } && Reachable(b));
        if (jet is null) return false;
        Game.Click(jet);
        Did?.Invoke(PlayerAction.Jet, "");
        return true;
    }

    // A button of the kind on a popup that the player can press now.
    private FatButton? InPopup(ButtonKind kind) =>
        Game.All<FatButton>().FirstOrDefault(b => b.Kind == kind && b.Button.IsInteractable && b.Node.GetInParent<UiCanvas>() is { SortOrder: >= 40 } && Reachable(b.Button));

    // What a player can press: nothing lies over its middle.
    private bool Reachable(UiButton button)
    {
        var hit = boot.Host.System<PointerRouter>().Pick(UiQuery.ScreenCenter(button.Node), out _);
        return hit is not null && (hit.Transform.IsChildOf(button.Transform) || button.Transform.IsChildOf(hit.Transform));
    }

    private bool Press(string text)
    {
        // The caption itself, or its end ("$150 is enough"), never a longer text that contains it.
        var button = Game.Texts(text).Where(l => l.PlainText == text || l.PlainText.EndsWith(" " + text, StringComparison.Ordinal))
            .Select(l => l.Node.GetInParent<UiButton>()).OfType<UiButton>().FirstOrDefault(b => b.IsInteractable && Reachable(b));
        if (button is null) return false;
        Game.Click(button);
        return true;
    }

    private bool Buy()
    {
        var bar = Game.All<ControlButtonsView>().FirstOrDefault();
        var affordable = bar?.Buttons.Where(p => p.Button.IsInteractable && !p.FreePop.Node.ActiveSelf && p.CanvasGroup.Alpha > 0.9f && Reachable(p.Button)).ToList() ?? [];
        // Saving up for what is still wanted, unless nothing wanted is left to buy.
        var part = affordable.FirstOrDefault(p => Wanted.Contains(p.Text.Text)) ?? (Wanted.Count == 0 ? affordable.FirstOrDefault() : null);
        if (part is null)
        {
            // What is wanted cannot be bought at all now (no next ship, say): stop saving for it.
            Wanted.RemoveWhere(w => bar?.Buttons.FirstOrDefault(p => p.Text.Text == w) is { } b && b.CanvasGroup.Alpha < 0.01f && w != "Merge");
            return false;
        }
        Wanted.Remove(part.Text.Text);
        Game.Click(part.Button);
        Did?.Invoke(PlayerAction.Buy, part.Text.Text);
        return true;
    }

    private bool _resting;

    // Taps while the stamina bar has some left; once it runs dry, rests until it is full again.
    private void Tap()
    {
        var stamina = Game.All<StaminaView>().FirstOrDefault()?.StaminaBar.FillAmount ?? 1;
        if (stamina <= 0.05f) _resting = true;
        else if (stamina >= 0.99f) _resting = false;
        if (_resting || !Taps) return;
        Game.ClickAt(new Vector2(boot.Host.Screen.Width / 2f, boot.Host.Screen.Height * 0.55f));
    }
}

/// <summary>What a scripted player did in one turn.</summary>
public enum PlayerAction { Buy, Answer, Decline, Video, Jet }
