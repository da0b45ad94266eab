using System.Globalization;
using System.Numerics;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Museum;
using Delvo.Game.Rewards;
using Delvo.Game.Services;
using Delvo.Game.Stage.Display;
using Delvo.Game.Tests.Startup;
using Delvo.Game.Vip;
using Delvo.Platform.Input;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Soak;

// The payments of coming back and of the museum, taken as a player takes them: the offline
// reward's popup at the stage's start, the VIP digger's balloon and the museum's cashier. A coin
// payment is noted in the ledger before it is taken, so that the next start can tell one whose
// coins reached the file without its receipt; a prize life may die inside it or just after it.
public static partial class KillChild
{
    /// <summary>The way back to a digging crew, taking (and noting) an offline reward met on the way.</summary>
    private static WayBack Back(BootedGame boot, Ledger ledger) => new(boot) { Answer = () => TakeOffline(boot, ledger, () => null, new Random(0)) };

    /// <summary>Takes the offline reward's payout without the video, when its popup is up; true when it did.</summary>
    private static bool TakeOffline(BootedGame boot, Ledger ledger, Func<SelfKill?> inside, Random random)
    {
        if (boot.Game.All<OfflineRewardPopup>().FirstOrDefault() is not { } popup || Payout(boot, popup, " Get") is not var (button, amount)) return false;
        var before = StoredState.Read(boot.Folder)!;
        ledger.Owes(new Owed($"offline:{before.OfflineReceipts}", before.Money, amount, before.OfflineReceipts));
        inside()?.InTransaction(boot.Folder, random.Next(1, 3));
        Took("offline");
        boot.Game.Click(button);
        boot.Game.Seconds(2);
        return true;
    }

    /// <summary>Hires the VIP digger by its balloon and watches the video; the ledger pays it once the file holds the offer as taken.</summary>
    private static bool HireVip(BootedGame boot, Func<SelfKill?> inside, Random random)
    {
        var balloon = boot.Game.All<VIPRewardButtonView>().Select(v => v.Node.GetInChildren<UiButton>()).FirstOrDefault(b => b is { IsInteractable: true } && Reachable(boot, b));
        if (balloon is null || boot.Get(() => TutorialOverlay.I is { IsActive: true })) return false;
        inside()?.InTransaction(boot.Folder, random.Next(1, 3));
        Took("vip");
        boot.Game.Click(balloon);
        try
        {
            boot.Game.PlayUntilShown("COLLECT", 10);
            boot.Game.Click("COLLECT");
        }
        catch (TimeoutException)
        {
            // No video came: the offer stays, untaken.
        }
        return true;
    }

    /// <summary>The VIP offer shown now, as "vip:lap:offer"; nothing while none is offered or one is at work.</summary>
    internal static string? VipOffered(BootedGame boot) => boot.Get(() =>
        Game.Stage.Game.I?.Model.VIPReward is { IsRewardActive: false, CurrentReward.CurrentValue: { } offer }
            ? $"vip:{ProgressService.I.CumulativeStageNumber}:{offer.VipRewardId}"
            : null);

    /// <summary>Walks from the stage into the museum to its cashier, takes the coins waiting there and goes back.</summary>
    private static string? Cashier(BootedGame boot, Ledger ledger, Func<SelfKill?> inside, Random random)
    {
        var entry = boot.Game.All<MuseumButtonView>().Select(v => v.Node.GetInChildren<UiButton>()).FirstOrDefault(b => b is { IsInteractable: true } && Reachable(boot, b));
        if (entry is null) return null;
        boot.Game.Click(entry);
        try
        {
            boot.Game.Until(() => boot.ActiveScene == GlobalSceneName.Museum && boot.Game.All<MuseumScenePresenter>() is [{ Model: not null }], 10, "the museum");
            boot.Game.Seconds(1.5);
            if (boot.Game.All<CasherGimmick>().FirstOrDefault() is not { CanActive: true } cashier) return Back(boot, ledger).Find();
            WalkTo(boot, cashier.Node, () => boot.Game.All<MuseumRewardPopup>().Count > 0 && boot.Game.Shows("GET"));
            boot.Game.Seconds(1);
        }
        catch (TimeoutException)
        {
            // The walk was blocked (by a visitor, say): the player leaves without the coins.
            return Back(boot, ledger).Find();
        }
        var popup = boot.Game.All<MuseumRewardPopup>()[0];
        // Without a video bonus the one button pays the plain coins.
        if ((Payout(boot, popup, " Get") ?? Payout(boot, popup, " GET")) is not var (button, amount)) return Back(boot, ledger).Find();
        var before = StoredState.Read(boot.Folder)!;
        var key = $"museum:{ledger.Runs}";
        ledger.Owes(new Owed(key, before.Money, amount, before.MuseumPool));
        inside()?.InTransaction(boot.Folder, random.Next(1, 3));
        Took("museum");
        boot.Game.Click(button);
        boot.Game.Until(() => boot.Game.All<MuseumRewardPopup>().Count == 0, 15, "the cashier's popup to close");
        if (StoredState.Read(boot.Folder)!.Money < before.Money + amount - 0.5) return $"lost: the cashier paid {amount} but the file holds {StoredState.Read(boot.Folder)!.Money} after {before.Money}";
        ledger.Pay(key);
        return Back(boot, ledger).Find();
    }

    /// <summary>Holds the museum's joystick toward <paramref name="target"/>, steering every frame, until <paramref name="there"/>; 20 s at most.</summary>
    private static void WalkTo(BootedGame boot, Node target, Func<bool> there)
    {
        var stick = new Vector2(320, 360);
        var input = boot.Host.Input;
        input.QueuePointer(new PointerEvent(PointerEventKind.Down, stick));
        try
        {
            for (var frame = 0; !there(); frame++)
            {
                if (frame > 20 * 60) throw new TimeoutException("The walk to the cashier did not arrive.");
                var to = boot.Get(() => target.Transform.Position - boot.Game.Find<Game.Museum.CharaPresenter>().Transform.Position);
                var dir = to.LengthSquared() < 1e-4f ? Vector2.Zero : Vector2.Normalize(new Vector2(to.X, to.Z));
                input.QueuePointer(new PointerEvent(PointerEventKind.Move, stick + dir * 90));
                boot.Game.Frames();
            }
        }
        finally
        {
            input.QueuePointer(new PointerEvent(PointerEventKind.Up, stick));
            boot.Game.Frames();
        }
    }

    /// <summary>Tells the soak which payment this life takes, for its figures.</summary>
    internal static void Took(string payment) => Console.WriteLine("TOOK " + payment);

    /// <summary>The popup's button whose caption is a whole number of coins followed by <paramref name="suffix"/>, and that number.</summary>
    private static (UiButton Button, double Amount)? Payout(BootedGame boot, Component popup, string suffix)
    {
        foreach (var label in boot.Game.Texts(suffix).Where(l => l.Transform.IsChildOf(popup.Transform)))
        {
            if (!label.PlainText.EndsWith(suffix, StringComparison.Ordinal) || label.Node.GetInParent<UiButton>() is not { IsInteractable: true } button || !Reachable(boot, button)) continue;
            if (int.TryParse(label.PlainText[..^suffix.Length], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)) return (button, amount);
        }
        return null;
    }
}
