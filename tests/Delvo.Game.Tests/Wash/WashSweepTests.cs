using Delvo.Game.Wash;

namespace Delvo.Game.Tests.Wash;

public sealed class WashSweepTests
{
    public static TheoryData<int> ShippedObjects => [.. Enumerable.Range(1, 44)];

    private static double WashTime(int id, bool powerUp)
    {
        using var player = new WashPlayer();
        player.Found(id);
        player.StartWash(id);
        if (powerUp) player.Boot.Do(() => player.Washing!.Model!.Washer.Upgrade());
        return player.Sweep(() => player.Washing!.Model!.State.CurrentValue == GameState.GameClear);
    }

    [Theory]
    [MemberData(nameof(ShippedObjects))]
    public void Every_shipped_object_washes_clean_by_sweeping_the_hose_in_a_casual_time(int id) =>
        Assert.InRange(WashTime(id, powerUp: false), 20, 45);

    [Fact]
    public void The_powered_up_hose_washes_in_well_under_the_time() =>
        Assert.True(WashTime(11, powerUp: true) < 0.6 * WashTime(11, powerUp: false));
}
