using Delvo.Game.Wash;

namespace Delvo.Game.Tests.Wash;

/// <summary>
/// Every shipped object sweeps clean in a casual time. The objects are shared out over a few
/// classes only so that they run side by side: each wash plays half a minute of game time.
/// </summary>
public abstract class WashSweepTests
{
    internal static double WashTime(int id, bool powerUp)
    {
        using var player = new WashPlayer();
        player.Found(id);
        player.StartWash(id);
        if (powerUp) player.Boot.Do(() => player.Washing!.Model!.Washer.Upgrade());
        return player.Sweep(() => player.Washing!.Model!.State.CurrentValue == GameState.GameClear);
    }

    protected static TheoryData<int> Ids(int from, int to) => [.. Enumerable.Range(from, to - from + 1)];

    [Theory]
    [MemberData("Shipped")]
    public void Every_shipped_object_washes_clean_by_sweeping_the_hose_in_a_casual_time(int id) =>
        Assert.InRange(WashTime(id, powerUp: false), 20, 45);
}

public sealed class WashSweepFirstStages : WashSweepTests
{
    public static TheoryData<int> Shipped => Ids(1, 11);

    [Fact]
    public void The_powered_up_hose_washes_in_well_under_the_time() =>
        Assert.True(WashTime(11, powerUp: true) < 0.6 * WashTime(11, powerUp: false));
}

public sealed class WashSweepEarlyStages : WashSweepTests
{
    public static TheoryData<int> Shipped => Ids(12, 22);
}

public sealed class WashSweepMiddleStages : WashSweepTests
{
    public static TheoryData<int> Shipped => Ids(23, 33);
}

public sealed class WashSweepLastStages : WashSweepTests
{
    public static TheoryData<int> Shipped => Ids(34, 44);
}
