/*
 * Checks the helpers for lists, searching, enum names, random choice and wrapping numbers. Those
 * that draw from the game's random source run inside _game.Run, while the rest are called
 * directly.
 */
using Delvo.Game.Framework.Util;
using Delvo.Game.Tests.Persistence;

namespace Delvo.Game.Tests.Framework;

public sealed class SequenceTests : IDisposable
{
    private readonly TestGame _game = new();

    private enum Kind { None, Coin, Skin }

    /// <summary>
    /// The last run holds what is left over, and a list that divides evenly gets no empty run at
    /// its end.
    /// </summary>
    [Fact]
    public void Chunks_cut_a_list_into_runs()
    {
        Assert.Equal([3, 3, 1], Enumerable.Range(0, 7).Chunks(3).Select(c => c.Count()));
        Assert.Equal([3, 3], Enumerable.Range(0, 6).Chunks(3).Select(c => c.Count()));
        Assert.Empty(Array.Empty<int>().Chunks(3));
    }

    /// <summary>
    /// The range includes both ends: from 0 to 4 the middle is 2, which is true, then 0 to 1 asks 0
    /// and then 1. The condition must stay true once it has become true. When nothing matches, the
    /// result is the list's length.
    /// </summary>
    [Fact]
    public void The_search_asks_the_middle_first_and_finds_the_first_true_index()
    {
        var asked = new List<int>();
        var list = new int[5];
        Assert.Equal(2, MiscUtil.SearchSorted(list, i => { asked.Add(i); return i >= 2; }));
        Assert.Equal([2, 0, 1], asked);
        Assert.Equal(5, MiscUtil.SearchSorted(list, _ => false));
        Assert.Equal(0, MiscUtil.SearchSorted(list, _ => true));
        Assert.Equal(2, MiscUtil.SearchSorted([1, 3, 5, 7], 4));
    }

    [Fact]
    public void A_weighted_choice_never_picks_a_weight_of_zero()
    {
        var picks = _game.Run(() => Enumerable.Range(0, 400).Select(_ => MiscUtil.WeightedRandomChoice(new Dictionary<string, int> { ["P"] = 0, ["Q"] = 3, ["R"] = 1 })).ToList());
        Assert.DoesNotContain("P", picks);
        // Q holds 3 of 4 parts, so about 300 of 400 picks are expected, and the band of 50 either
        // way leaves room for chance.
        Assert.InRange(picks.Count(p => p == "Q"), 250, 350);
        // With no weight above zero there is nothing to choose, and the result is null.
        Assert.Null(_game.Run(() => MiscUtil.WeightedRandomChoice(new Dictionary<string, int> { ["P"] = 0 })));
    }

    /// <summary>
    /// Numbers are accepted as text only when a member has that value: "1" is Coin, but "7" is
    /// refused. Names must match in case.
    /// </summary>
    [Fact]
    public void Enum_names_parse_only_to_declared_values()
    {
        Assert.True(EnumExt.TryParse<Kind>("Skin", out var k) && k == Kind.Skin);
        Assert.False(EnumExt.TryParse<Kind>("skin", out _));
        Assert.False(EnumExt.TryParse<Kind>("7", out _));
        Assert.True(EnumExt.TryParse<Kind>("1", out k) && k == Kind.Coin);
        Assert.Equal(3, EnumExt.GetLength<Kind>());
    }

    [Fact]
    public void A_seeded_source_keeps_its_own_sequence()
    {
        var (a, b, shared, untouched) = _game.Run(() =>
        {
            var r1 = new SeededRandom(42);
            var r2 = new SeededRandom(42);
            var random = _game.Host.Random;
            var before = random.State;
            var first = Enumerable.Range(0, 5).Select(_ => r1.Range(0, 1000)).ToList();
            var fromHost = random.Range(0, 1000);
            // Setting the state back lets the host's next draw be compared with its earlier one,
            // with five draws from r2 in between.
            random.State = before;
            var second = Enumerable.Range(0, 5).Select(_ => r2.Range(0, 1000)).ToList();
            return (first, second, fromHost, random.Range(0, 1000));
        });
        Assert.Equal(a, b);
        Assert.Equal(shared, untouched);
        // The result takes the sign of the divisor, where C#'s own % would give -1.
        Assert.Equal(4, MiscUtil.UnsignedMod(-1, 5));
        Assert.Equal(4f, MiscUtil.UnsignedMod(-1f, 5f));
        Assert.Equal(270f, MiscUtil.UnsignedDegrees(-90));
    }

    public void Dispose() => _game.Dispose();
}
