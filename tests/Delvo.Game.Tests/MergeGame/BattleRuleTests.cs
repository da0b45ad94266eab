/*
 * Checks the rules of a battle at two depths. Some tests build CharaListModel, UIModel or
 * ObstacleModel by hand and call them directly; the others enter a battle through BattleGame and
 * play it with pointer events and clicks until a walk ends. The tests on present boxes turn on one
 * shared rule: the box's cell is reserved in the CharaListModel, so it counts as taken for a
 * purchase until the box is opened and its unit moves in. Models that need the running game are
 * used inside Boot.Do.
 */
using System.Numerics;
using Delvo.Game.Framework.Constants;
using Delvo.Game.MergeGame;
using Delvo.Game.MergeGame.Road;
using Delvo.Game.MergeGame.Units;
using Delvo.Game.MergeGame.Views;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Platform.Graphics;
using R3;

namespace Delvo.Game.Tests.MergeGame;

public sealed class BattleRuleTests
{
    /// <summary>
    /// The column is x / 2 rounded, with halves going to the even number, then held inside the
    /// grid: 5 / 2 = 2.5 gives 2, 7 / 2 = 3.5 gives 4, and 11 / 2 = 5.5 gives 6, held to 4. At x =
    /// -1 the unit falls on its own cell, which counts as empty. The last two cases meet another
    /// level and a fellow top-level unit, and both send the unit back.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, 0f, 2, 0, CharaMoveResultType.MoveToEmptyGrid)]
    [InlineData(0, 7f, 0f, 4, 0, CharaMoveResultType.MoveToEmptyGrid)]
    [InlineData(0, 11f, 0f, 4, 0, CharaMoveResultType.MoveToEmptyGrid)]
    [InlineData(0, -1f, 0f, 0, 0, CharaMoveResultType.MoveToEmptyGrid)]
    [InlineData(0, 2f, 0f, 1, 0, CharaMoveResultType.Merge)]
    [InlineData(0, 4f, 2f, 0, 0, CharaMoveResultType.MoveCancel)]
    [InlineData(2, 6f, 2f, 2, 1, CharaMoveResultType.MoveCancel)]
    public void A_released_unit_lands_on_the_nearest_cell_merges_with_its_level_or_goes_back(int moved, float x, float z, int column, int row, CharaMoveResultType result)
    {
        using var battle = BattleGame.Start();
        battle.Boot.Do(() =>
        {
            // Level 2 at (0, 0) and (1, 0), the top level 5 at (2, 1) and (3, 1), on cells of size 2.
            var list = new CharaListModel(5, 5, 2, 5, [new CharaData(2, new Cell(0, 0)), new CharaData(2, new Cell(1, 0)), new CharaData(5, new Cell(2, 1)), new CharaData(5, new Cell(3, 1))]);
            var unit = list.Charas[moved];

            // The unit's own position plays no part here: the landing cell is worked out from the
            // point in the event.
            Assert.Equal(result, list.AttmptMoveObject(new GrabEndEvent(new Vector3(x, 0, z), unit)));

            if (result == CharaMoveResultType.Merge)
            {
                // A merge takes both units away and adds one of the next level on the target cell,
                // 4 - 2 + 1 = 3 units, so the moved unit can not be asked for its cell afterwards.
                var born = Assert.Single(list.Charas, c => c.Level.CurrentValue == 3);
                Assert.Equal((new Cell(column, row), true, 5), (born.Grid.CurrentValue, born.IsPlayBornEffect, born.Id));
                Assert.Equal(3, list.Charas.Count);
            }
            else
            {
                Assert.Equal(new Cell(column, row), unit.Grid.CurrentValue);
                Assert.Equal(4, list.Charas.Count);
            }
        });
    }

    [Fact]
    public void A_grid_never_holds_more_units_than_cells_and_says_when_it_fills_or_frees_a_cell()
    {
        using var battle = BattleGame.Start();
        battle.Boot.Do(() =>
        {
            // Two columns and one row: one cell is held by the unit and one is free.
            var list = new CharaListModel(2, 1, 1, 5, [new CharaData(1, new Cell(0, 0))]);
            var full = new List<bool>();
            // Subscribing delivers the current value at once, which is the first false in the
            // expected list.
            using var watching = list.Full.Subscribe(full.Add);

            // The reservation fills the last free cell, so Full turns true with one unit on the
            // grid. Both adds that follow are refused, the first for want of a cell and the second
            // because its cell is occupied, and neither adds an entry to the list.
            list.Reserve(new Cell(1, 0));
            Assert.False(list.Add(1));
            Assert.False(list.Add(1, new Cell(0, 0)));
            // Without the release, the add on (1, 0) would find the cell still taken.
            list.Release();
            Assert.True(list.Add(1, new Cell(1, 0)));
            Assert.False(list.Add(1));

            Assert.Equal(2, list.Charas.Count);
            Assert.Equal([false, true, false, true], full);
        });
    }

    [Fact]
    public void The_buy_button_allows_a_unit_while_coins_pay_for_it_and_a_cell_is_free()
    {
        var ui = new Delvo.Game.MergeGame.Display.UIModel(new UIData(30, 1, 10));
        var allowed = new List<bool>();
        // CanAddChara is read before each spending, at 30, 20 and 10 coins, so having exactly the
        // price is enough. After the loop it is read at 0 coins, at 15, and at 15 with a full
        // grid.
        for (var i = 0; i < 3; i++)
        {
            allowed.Add(ui.CanAddChara);
            ui.UseCoin(10);
        }
        allowed.Add(ui.CanAddChara);
        ui.AddCoin(15);
        allowed.Add(ui.CanAddChara);
        ui.SetFullChara(true);
        allowed.Add(ui.CanAddChara);

        Assert.Equal([true, true, true, false, true, false], allowed);
    }

    [Fact]
    public void Holding_a_top_level_unit_lights_the_other_top_level_tiles_though_they_refuse_it()
    {
        using var battle = BattleGame.Start();
        battle.Boot.Do(() =>
        {
            var list = new CharaListModel(5, 5, 1.2f, 5, [new CharaData(5, new Cell(0, 0)), new CharaData(5, new Cell(3, 2)), new CharaData(4, new Cell(1, 1))]);

            // The held unit's own cell (0, 0) and the level 4 unit are left out. The cell at (3,
            // 2) is listed by its equal level alone, although a drop there ends in MoveCancel.
            Assert.Equal([new Cell(3, 2)], list.GetMergeableGrids(list.Charas[0]));
        });
    }

    [Fact]
    public void An_obstacle_shows_its_damage_share_breaks_once_and_stands_again_after_a_reset()
    {
        using var battle = BattleGame.Start();
        battle.Boot.Do(() =>
        {
            var model = new ObstacleModel(1, 0, 0, new MergeObstacleDTO { Level = 1, Type = "Block", Hp = 10, Wastage = 2, RewardCoin = 15 });
            var rates = new List<float>();
            // Three hits of 4 take 10 points to 6, 2 and 0; the last is worth more than what is
            // left and stops at zero.
            foreach (var _ in Enumerable.Range(0, 3))
            {
                model.SetDamage(4);
                rates.Add(model.CurrentHpRate);
            }
            Assert.Equal([0.6f, 0.2f, 0f], rates);
            Assert.True(model.IsDead);
            // A hit on a broken obstacle leaves its points at zero, and Reset brings back both the
            // full points and the standing state.
            model.SetDamage(4);
            Assert.Equal(0, model.CurrentHp.CurrentValue);
            model.Reset();
            Assert.Equal((10, false, "Block_01"), (model.CurrentHp.CurrentValue, model.IsDead, model.TemplateName));
        });
    }

    [Fact]
    public void On_the_road_blocks_break_pay_the_battle_and_after_a_lost_walk_stand_again_to_pay_once_more()
    {
        using var battle = BattleGame.Start();
        battle.Enter(1);
        battle.Drag(battle.Units[0], battle.Units[1]);
        // Taken after the drag, because the merge decides in which column the unit stands, and the
        // list is indexed by that column.
        var block = battle.Root.Parts.Obstacles.Obstacles[battle.Units[0].Model!.Grid.CurrentValue.X];

        battle.StartDrop();
        // The test stops at GameOver first: once PlayAttempt has waited for the merge phase, the
        // obstacles are whole again and the cracks are gone.
        battle.Game.Until(() => battle.State == MergeGameState.GameOver, 20);

        // The strong block that stopped the unit shows cracks for the damage it took.
        Assert.Single(battle.Root.Parts.Obstacles.Obstacles, o => Cracks(o) > 0);
        battle.PlayAttempt();

        // The coins stay with the battle after the lost walk, while the blocks get back their full
        // points and their visible bodies.
        Assert.Equal(40, battle.Model.UI.OwnCoin.CurrentValue);
        Assert.DoesNotContain(battle.Root.Parts.Obstacles.Obstacles, o => Cracks(o) > 0);
        Assert.Equal(block.Model!.MaxHp, block.Model.CurrentHp.CurrentValue);
        Assert.True(block.Node.GetInChildren<BlockView>()!.Node.ActiveInHierarchy);
        Assert.Equal(1, battle.Model.RetryCount.CurrentValue);
    }

    /// <summary>
    /// Counts the visible crack meshes under an obstacle; hidden ones are skipped, so an undamaged
    /// obstacle gives 0.
    /// </summary>
    private static int Cracks(ObstacleVM o) => o.Node.GetAllInChildren<MeshRenderer>().Count(r => r.Node.Name.StartsWith("Crack", StringComparison.Ordinal) && r.Visible);

    [Fact]
    public void Two_units_in_the_goal_pay_one_reward_and_leave_once()
    {
        using var battle = BattleGame.Start();
        var money = battle.Read(() => ProgressService.I.GetCurrentProgress().Money);
        battle.Enter(1);

        // Both events go out in one callback, with no frame stepped between them, as when two
        // units arrive together.
        battle.Boot.Do(() =>
        {
            battle.Game.Host.Broker.Publish(new GameClearEvent());
            battle.Game.Host.Broker.Publish(new GameClearEvent());
        });
        battle.TakePrizeAndReturn();

        // Paid twice, the wallet would have grown by 600. The retry number in the event below is
        // 0000 because no walk was lost before the clear.
        Assert.Equal(money + 300, battle.Read(() => ProgressService.I.GetCurrentProgress().Money));
        Assert.Single(battle.Design(), n => n == "MergeGame0001:Clear:Level0001");
        Assert.Contains("MergeGame0001:Level0001_Retry:0000", battle.Design());
    }

    [Fact]
    public void A_present_opened_mid_walk_gives_a_unit_that_walks_so_the_walk_still_ends()
    {
        using var battle = BattleGame.Start();
        battle.Enter(1);
        // Merging the first two units leaves a force too weak to win, since the box needs lost
        // walks before it appears.
        battle.Drag(battle.Units[0], battle.Units[1]);
        // The check at the top of each round shows that there is no box before the first walk nor
        // after one loss; it stands there after the second.
        for (var lost = 1; lost <= 2; lost++)
        {
            Assert.Empty(battle.Game.Host.Scenes.FindAll<PresentBox>());
            battle.StartDrop();
            battle.PlayAttempt();
        }
        var box = Assert.Single(battle.Game.Host.Scenes.FindAll<PresentBox>());
        var cell = battle.Model.PresentBoxPos;
        Assert.Equal(cell, battle.Model.CharaList.Reserved);

        battle.StartDrop();
        battle.OpenPresent(box);

        // The new unit is found by the level the stage sets for presents and by the box's cell. It
        // must be in Drop at once, because the walk is already under way.
        var present = Assert.Single(battle.Model.CharaList.Charas, c => c.Level.CurrentValue == battle.Model.MergeStage.CharacterLevel && c.Grid.CurrentValue == cell);
        Assert.Equal(CharaState.Drop, present.State.CurrentValue);
        Assert.False(box.Node.ActiveSelf);
        // A present left standing on the grid could hold the walk open, so it has to end within 30
        // seconds.
        battle.PlayAttempt(30);
        Assert.Contains("Reward0001:PresentBox_0001", battle.Design());
    }

    [Fact]
    public void A_present_box_on_the_last_free_cell_stops_the_buying_and_its_unit_takes_that_cell()
    {
        using var battle = BattleGame.Start();
        battle.Enter(10);
        // The coins are more than the purchases need, so the number of units decides when the
        // buying below stops: 24 on a grid of 25 cells.
        battle.Boot.Do(() => battle.Model.UI.AddCoin(1000));
        while (battle.Units.Count < 24) battle.Buy();
        battle.StartDrop();
        Assert.False(battle.PlayAttempt());
        Assert.Single(battle.Game.Host.Scenes.FindAll<PresentBox>());

        // One cell is left, and the box stands on it: a purchase has nowhere to go.
        var coins = battle.Model.UI.OwnCoin.CurrentValue;
        Assert.False(battle.CanBuy);
        // The click is made although the button refuses it, to show that it neither places a unit
        // nor takes coins.
        battle.Buy();
        Assert.Equal((24, coins), (battle.Units.Count, battle.Model.UI.OwnCoin.CurrentValue));

        var box = battle.Game.Host.Scenes.FindAll<PresentBox>()[0];
        battle.OpenPresent(box);

        var cells = battle.Cells;
        // 24 bought units and the present make 25, and 25 different cells mean that no two units
        // share one.
        Assert.Equal((25, 25), (cells.Count, cells.Distinct().Count()));
        Assert.Contains(battle.Model.PresentBoxPos, cells);
        Assert.False(battle.CanBuy);
    }

    [Fact]
    public void A_present_box_that_finds_the_grid_full_stands_on_the_first_cell_a_merge_frees_and_opens_there()
    {
        using var battle = BattleGame.Start();
        battle.Enter(10);
        battle.Boot.Do(() => battle.Model.UI.AddCoin(1000));
        while (battle.CanBuy) battle.Buy();
        Assert.Equal(25, battle.Units.Count);
        battle.StartDrop();
        Assert.False(battle.PlayAttempt());
        // Every cell holds a unit: the box shows nowhere rather than inside one of them.
        Assert.Empty(battle.Game.Host.Scenes.FindAll<PresentBox>());

        // Two units away from the corner cell, where a box once fell for want of a free one.
        var pair = battle.Units.Where(u => u.Model!.Grid.CurrentValue != new Cell(0, 0))
            .GroupBy(u => u.Model!.Level.CurrentValue).First(g => g.Count() >= 2).Take(2).ToList();
        // Read before the drag: the merged unit stands on the second unit's cell, so the first
        // one's cell becomes free, and the first unit itself is gone afterwards.
        var freed = pair[0].Model!.Grid.CurrentValue;
        battle.Drag(pair[0], pair[1]);
        // Gives the waiting box time to notice the free cell and appear on it.
        battle.Game.Seconds(0.5);
        var box = Assert.Single(battle.Game.Host.Scenes.FindAll<PresentBox>());
        Assert.Equal((freed, freed), (battle.Model.PresentBoxPos, battle.Model.CharaList.Reserved));
        Assert.DoesNotContain(freed, battle.Cells);
        // The freed cell is the box's: a purchase does not take it.
        Assert.False(battle.CanBuy);

        battle.OpenPresent(box);
        var cells = battle.Cells;
        // The merge left 24 units, and the present brings them back to 25.
        Assert.Equal((25, 25), (cells.Count, cells.Distinct().Count()));
        Assert.Single(battle.Model.CharaList.Charas, c => c.Grid.CurrentValue == freed && c.Level.CurrentValue == battle.Model.MergeStage.CharacterLevel);
    }

    [Fact]
    public void Without_a_selected_quest_the_battle_goes_back_to_the_stage_and_its_back_button_leaves_mid_walk()
    {
        using var battle = BattleGame.Start();
        // Loads the battle scene without MergeGameService.Select, which BattleGame.Enter would
        // call first.
        battle.Boot.Do(() => battle.Game.Host.Scenes.LoadAsync(GlobalSceneName.MergeGame));
        // Waiting for the battle scene comes first; the stage is still active right after the load
        // is asked for, so waiting for it alone could end before the battle was ever reached.
        battle.Game.Until(() => battle.Game.Host.Scenes.Active.Name == GlobalSceneName.MergeGame, 5);
        battle.Game.Until(() => battle.InStage, 5, "the stage");

        battle.Enter(1);
        battle.StartDrop();
        battle.Game.Click(battle.Root.Parts.UI.Parts.BackBtn);
        battle.Game.Until(() => battle.InStage, 5, "the stage");
    }

    [Fact]
    public void A_full_grid_and_its_road_stay_well_under_the_draw_budget()
    {
        using var battle = BattleGame.Start();
        // The last battle has the longest road.
        battle.Enter(30);
        battle.Boot.Do(() =>
        {
            // Levels run 1, 2, 3, 4, 5 and start over, so 25 units bring five of each level. They
            // are added to the model directly and cost no coins.
            var level = 0;
            while (!battle.Model.CharaList.IsFull) battle.Model.CharaList.Add(level++ % 5 + 1);
        });
        // The units were added to the model, so their views need frames before the render list can
        // hold them.
        battle.Game.Frames(10);

        var list = new RenderList();
        list.Build(RenderWorld.Of(battle.Game.Host).MainCamera!);
        // As the window counts: each mesh once, and again for the shadow; texts go in one batch.
        var draws = list.Opaque.Count + list.Transparent.Count + list.ShadowCasters.Count;

        Assert.Equal(25, battle.Units.Count);
        Assert.True(draws < 150, $"{draws} draws");
    }
}
