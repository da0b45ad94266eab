/*
 * Checks ship, speed, income and engine lookups and the price of the next purchase in ShipService.
 * Rows for a stage come first and stage -1 stands in when there are none. Each test fills the
 * master caches and then calls RefreshCache, because the service reads from its own prepared
 * tables. A price that does not exist is infinity, so comparing it with money needs no special
 * case.
 */
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;

namespace Delvo.Game.Tests.Services;

public sealed class ShipPriceTests
{
    [Fact]
    public void Each_table_falls_back_to_stage_minus_one_on_its_own_and_only_for_a_stage_without_rows()
    {
        using var game = new ServiceGame();
        game.Master.Speed.Cache = [Speed(1, -1, 1, 10), Speed(2, -1, 2, 20), Speed(3, -1, 3, 30)];
        // Stage 4 has two ship rows and the fallback has five. Level 3 on stage 4 must be null:
        // the two sets are not merged, and only stage 9, with no rows, sees all five.
        game.Master.Ship.Cache = [Ship(1, 4, 1, 100), Ship(2, 4, 2, 200), .. Enumerable.Range(1, 5).Select(l => Ship(10 + l, -1, l, l))];
        ShipService.I.RefreshCache();

        Assert.Equal(3, ShipService.I.GetMaxSpeedLevel(4));
        Assert.Equal(20, ShipService.I.GetSpeedDTO(4, 2)!.Price);
        Assert.Equal(2, ShipService.I.GetMaxShipLevel(4));
        Assert.Equal(200, ShipService.I.GetShipDTO(4, 2)!.Price);
        Assert.Null(ShipService.I.GetShipDTO(4, 3));
        Assert.Equal(5, ShipService.I.GetMaxShipLevel(9));
        // The income table is empty even for stage -1, which gives a maximum of 0 and no row.
        Assert.Equal(0, ShipService.I.GetMaxIncomeLevel(4));
        Assert.Null(ShipService.I.GetIncomeDTO(4, 1));
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(4, null)]
    public void A_level_is_a_position_in_level_order_not_the_level_column(int level, int? column)
    {
        using var game = new ServiceGame();
        // The level columns 4, 1, 2 sort to 1, 2, 4, so level 3 finds the row whose column says 4.
        // Positions start at 1, which leaves 0 and 4 outside.
        game.Master.Ship.Cache = [Ship(1, 2, 4, 0), Ship(2, 2, 1, 0), Ship(3, 2, 2, 0)];
        ShipService.I.RefreshCache();

        Assert.Equal(column, ShipService.I.GetShipDTO(2, level)?.Level);
        Assert.Equal(3, ShipService.I.GetMaxShipLevel(2));
    }

    [Theory]
    [InlineData(-5, 10)]
    [InlineData(-1, 10)]
    [InlineData(0, 20)]
    [InlineData(1, 40)]
    [InlineData(2, 80)]
    [InlineData(3, 80)]
    [InlineData(int.MaxValue, 80)]
    public void The_next_engine_costs_the_row_after_the_purchases_made_and_the_last_row_for_ever_after(int bought, float price)
    {
        using var game = new ServiceGame();
        // The rows sort to 10, 20, 40, 80 whatever their ids. With no purchase made the price is
        // 20, the second row; -1 and below give the first. From 2 on it stays at 80, and
        // int.MaxValue must not wrap round to the first row when one is added.
        game.Master.PropellerAdd.Cache = [Add(1, 40), Add(2, 10), Add(3, 80), Add(4, 20)];
        ShipService.I.RefreshCache();

        Assert.Equal(price, ShipService.I.GetNextAddPrice(1, bought));
        // The merge table has no rows, so there is no last row to repeat and the price is
        // infinity.
        Assert.Equal(float.PositiveInfinity, ShipService.I.GetNextMergePrice(1, bought));

        static PropellerAddDTO Add(int id, float price) => new() { Id = id, StageNumber = -1, Count = (int)price, Price = price };
    }

    /// <summary>
    /// The price is that of the level after the current one: level 0 pays 10 and level 2 pays 30.
    /// Level 3 is the last, so unlike the engine price above, the final row is not repeated.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 20)]
    [InlineData(2, 30)]
    [InlineData(3, float.PositiveInfinity)]
    [InlineData(int.MaxValue, float.PositiveInfinity)]
    public void An_upgrade_past_the_last_level_costs_infinity_so_it_is_never_affordable(int level, float price)
    {
        using var game = new ServiceGame();
        game.Master.Speed.Cache = [Speed(1, -1, 1, 10), Speed(2, -1, 2, 20), Speed(3, -1, 3, 30)];
        game.Master.Ship.Cache = [Ship(1, 1, 1, 10), Ship(2, 1, 2, 20), Ship(3, 1, 3, 30)];
        ShipService.I.RefreshCache();

        Assert.Equal(price, ShipService.I.GetNextSpeedPrice(1, level));
        Assert.Equal(price, ShipService.I.GetNextShipPrice(1, level));
        Assert.Equal(float.PositiveInfinity, ShipService.I.GetNextIncomePrice(1, level));
        // Even the largest finite amount of money fails the comparison with infinity.
        Assert.False(float.MaxValue >= ShipService.I.GetNextIncomePrice(1, level));
    }

    [Fact]
    public void Engine_levels_fall_back_by_ship_level_and_are_missing_when_neither_has_them()
    {
        using var game = new ServiceGame();
        // Here the fallback goes by stage and ship level together. Stage 3 has a row for ship
        // level 2 only, so ship level 1 still comes from stage -1, sorted to 1, 2. Ship level 3
        // exists in neither, which gives null and a maximum of 0.
        game.Master.Propeller.Cache =
        [
            new() { Id = 1, StageNumber = -1, ShipLevel = 1, Level = 2 },
            new() { Id = 2, StageNumber = -1, ShipLevel = 1, Level = 1 },
            new() { Id = 3, StageNumber = 3, ShipLevel = 2, Level = 1 },
        ];
        ShipService.I.RefreshCache();

        Assert.Equal([1, 2], ShipService.I.GetPropellerDTOs(3, 1)!.Select(p => p.Level));
        Assert.Equal(1, ShipService.I.GetMaxPropellerLevel(3, 2));
        Assert.Null(ShipService.I.GetPropellerDTOs(3, 3));
        Assert.Equal(0, ShipService.I.GetMaxPropellerLevel(3, 3));
    }

    private static ShipDTO Ship(int id, int stage, int level, float price) => new() { Id = id, StageNumber = stage, Level = level, Price = price };

    private static SpeedDTO Speed(int id, int stage, int level, float price) => new() { Id = id, StageNumber = stage, Level = level, Price = price };
}
