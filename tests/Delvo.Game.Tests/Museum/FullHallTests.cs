/*
 * Fills the museum to its limits and checks that the hall shows it all within a fixed number of
 * draw calls. The setup washes each object of stage 1 for the current lap, stores a pool of 2000
 * coins and makes rich visitors certain, and does so before the museum scene loads, since the
 * scene is built from that state. The checks then compare the nodes in the hall with what the
 * services report.
 */
using Delvo.Game.Framework.Constants;
using Delvo.Game.Museum;
using Delvo.Game.Persistence;
using Delvo.Game.Services;
using Delvo.Platform.Graphics;

namespace Delvo.Game.Tests.Museum;

public sealed class FullHallTests
{
    [Fact]
    public void A_full_hall_stands_every_find_a_full_heap_and_its_visitors_and_draws_in_under_150_calls()
    {
        using var visit = MuseumVisit.Start();
        visit.AlwaysRichVisitors();
        visit.Boot.Do(() =>
        {
            var lap = ProgressService.I.CumulativeStageNumber;
            foreach (var data in WashObjectService.I.GetWashObjectDatas(1, lap))
            {
                WashObjectService.I.Unlock(data.Dto.WashObjectId, 1, lap);
                WashObjectService.I.ChangeProgress(data.Dto.WashObjectId, lap, 1);
            }
            DBModel.I.Player.PlayerMuseumReward.Value!.CurrentCoin = 2000;
            DBModel.I.Player.PlayerMuseumReward.SaveAll();
            MuseumService.I.CompleteUnlockAppeal();
            visit.Boot.Host.Scenes.Load(GlobalSceneName.Museum);
        });
        visit.Game.Until(() => visit.Game.All<MuseumScenePresenter>() is [{ Model: not null }], 10, "the museum");
        visit.Game.Seconds(0.5);

        var stands = visit.Game.Find<FieldView>().DisplayStands;
        var finds = visit.Get(() => WashObjectService.I.GetWashObjectDatas(1, ProgressService.I.CumulativeStageNumber).Count());
        // There may be more finds than stands or fewer; the first stands are filled in order and
        // the rest must stay inactive.
        var shown = Math.Min(finds, stands.Count);
        Assert.Equal(Enumerable.Range(0, stands.Count).Select(i => i < shown), stands.Select(s => s.Node.ActiveSelf));
        Assert.All(stands.Take(shown), s => Assert.True(s.IsClear && !s.CanActive));
        // 150 is the most coins the pile stands, however large the pool.
        Assert.Equal(150, visit.Game.Find<CasherGimmick>().Node.Get<CoinStackView>()!.Count);
        var visitors = visit.Get(() => MuseumService.I.GetPlayTimeReward().VisitorCount);
        // Rich visitors carry the same view, so those under a RichManGimmick are left out of the
        // ordinary count.
        Assert.Equal(visitors, visit.Game.All<VisitorCharaView>().Count(v => v.Node.GetInParent<RichManGimmick>() is null && v.Node.Parent?.Name == "Visitors"));
        Assert.NotEmpty(visit.Game.All<RichManGimmick>());

        var list = new RenderList();
        visit.Boot.Do(() => list.Build(visit.Game.Find<CameraPresenter>().Camera));
        var draws = list.Opaque.Count + list.Transparent.Count + list.ShadowCasters.Count;
        // The lower bound of 1 keeps an empty render list from passing as a cheap one.
        Assert.InRange(draws, 1, 149);
    }
}
