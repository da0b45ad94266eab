/*
 * Walks the digger to the museum's cashier and checks what a collected pool does to the stored
 * money, the stored pool and the counter on screen. AtTheCashier prepares each visit: it boots to
 * the stage, stores the washed object, the 500 coins and the pool, loads the museum, then
 * initialises the cashier with the case's values. The tests open the cashier's popup by walking,
 * press a button and wait until no popup is left. The second test makes the pool unwritable and
 * restarts the game to see what was kept.
 */
using System.Globalization;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Museum;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;

namespace Delvo.Game.Tests.Museum;

public sealed class CashierTests
{
    /// <summary>A museum whose first object is washed, with 500 coins held and the cashier holding <paramref name="pool"/> (the whole coins of it stored) at the ad bonus <paramref name="bonus"/>.</summary>
    private static MuseumVisit AtTheCashier(float pool, float bonus)
    {
        var visit = MuseumVisit.Start();
        visit.Boot.PlayUntilStage();
        visit.Boot.Do(() =>
        {
            WashObjectService.I.Unlock(1, 1, 1);
            WashObjectService.I.ChangeProgress(1, 1, 1);
            ProgressService.I.AddMoney(500);
            // The cast drops the fraction, so a pool of 33.75 is stored as 33 while the cashier
            // itself is given 33.75 below.
            DBModel.I.Player.PlayerMuseumReward.Value!.CurrentCoin = (int)pool;
            DBModel.I.Player.PlayerMuseumReward.SaveAll();
            MuseumService.I.CompleteUnlockAppeal();
            visit.Boot.Host.Scenes.Load(GlobalSceneName.Museum);
        });
        visit.Game.Until(() => visit.Game.All<MuseumScenePresenter>() is [{ Model: not null }], 10, "the museum");
        var cashier = visit.Game.Find<CasherGimmick>();
        // Has to follow the wait above, because the cashier can be found only once the museum
        // scene has been built.
        visit.Boot.Do(() => cashier.Init(true, 500, pool, pool / 100, bonus));
        visit.Game.Seconds(1.2);
        return visit;
    }

    private static float Counter(MuseumVisit visit) =>
        float.Parse(visit.Game.Find<WalletPanel>().Node.GetInChildren<CoinCounter>()!.Text.TrimStart('$'), CultureInfo.InvariantCulture);

    /// <summary>
    /// With 33 whole coins and a bonus of 1.5 the video button offers 33 * 1.5 = 49.5 and pays 50,
    /// while the plain button pays 33. With a bonus of 0 there is a single button, in capitals,
    /// that pays 33 without a video.
    /// </summary>
    [Theory]
    [InlineData(33.75f, 1.5f, "49.5 GET", "33 Get", "33 Get", 33)]
    [InlineData(33.75f, 1.5f, "49.5 GET", "33 Get", "49.5 GET", 50)]
    [InlineData(33.75f, 0f, "33 GET", null, "33 GET", 33)]
    public void The_cashier_pays_the_pool_with_or_without_the_bonus_and_the_counter_only_rises(float pool, float bonus, string bonusLabel, string? plainLabel, string press, int paid)
    {
        using var visit = AtTheCashier(pool, bonus);
        visit.WalkTo(visit.Game.Find<CasherGimmick>().Node, () => visit.Game.Shows(bonusLabel));
        Assert.Equal(plainLabel is not null, plainLabel is not null && visit.Game.Shows(plainLabel));
        visit.Game.Seconds(0.5);

        visit.Game.Click(press);
        // The ordinal comparison tells "GET" from "Get", and the bonus test leaves out the "33
        // GET" button, which starts no video.
        if (press.EndsWith("GET", StringComparison.Ordinal) && bonus > 1) visit.WatchVideo();
        var seen = new List<float>();
        // The condition also samples the counter each time it is polled, so the range check below
        // covers the whole payout and not just its end.
        visit.Game.Until(() =>
        {
            seen.Add(Counter(visit));
            return visit.Get(() => ZKPopupManager.Instance!.PopupCount) == 0;
        }, 15, "the coins to be paid");

        Assert.Equal(500 + paid, visit.Money);
        Assert.Equal(0, visit.Pool);
        Assert.All(seen, c => Assert.InRange(c, 500, 500 + paid));
        Assert.Equal(500 + paid, Counter(visit));
        Assert.Equal(CharaStateType.Normal, visit.Player.Model!.CurrentStateType.CurrentValue);
    }

    [Fact]
    public void A_pool_that_cannot_be_emptied_is_not_paid_either()
    {
        using var visit = AtTheCashier(40, 2);
        visit.WalkTo(visit.Game.Find<CasherGimmick>().Node, () => visit.Game.Shows("40 Get"));
        visit.Game.Seconds(0.5);
        // The pool's table refuses every write: emptying it fails, as it would if the game died before it.
        visit.Boot.Do(() =>
        {
            foreach (var write in new[] { "INSERT", "UPDATE", "DELETE" })
                SQLiteHelper.I.ExecuteWithTransaction($"CREATE TRIGGER refuse_{write} BEFORE {write} ON player_museum_reward BEGIN SELECT RAISE(ABORT, 'refused'); END;");
        });
        visit.Game.Click("40 Get");
        visit.Game.Until(() => visit.Get(() => ZKPopupManager.Instance!.PopupCount) == 0, 15, "the popup to close");

        // After a restart both values come from the database, so coins credited in memory alone
        // could not pass for saved ones.
        visit.Boot.Restart();
        visit.Boot.PlayUntilStage();
        Assert.Equal(500, visit.Money);
        Assert.Equal(40, visit.Pool);
    }
}
