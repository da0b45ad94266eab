/*
 * Checks two pieces of the museum hall, the display stand and the coin pile, on a bare TestHost
 * without booting the game. Each test builds its nodes inside host.Scene, calls the component
 * through host.Host.Invoke and carries the result out in a captured variable. The stand is tested
 * for where it places visitors and for which of its parts show in each state, the pile for how
 * many coins it stands and where the last one lies.
 */
using System.Numerics;
using Delvo.Game.Museum;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Tests.Museum;

public sealed class HallPiecesTests
{
    /// <summary>
    /// Builds a stand with the child nodes and the trigger that the tests later look up by name or
    /// type, so the names "normal", "ad" and "marker" must match those lookups.
    /// </summary>
    private static DisplayStandGimmick Stand(TestHost host, float width, float height, float exclude, Vector3 at)
    {
        DisplayStandGimmick? stand = null;
        host.Scene(() =>
        {
            var node = new Node("stand");
            node.Transform.Position = at;
            var trigger = node.Add(new BoxCollider { IsTrigger = true });
            stand = node.Add(new DisplayStandGimmick(new Node("root", node), trigger, new Node("normal", node), new Node("ad", node), new Node("marker", node), new Node("center", node))
            {
                VisitorAreaWidth = width,
                VisitorAreaHeight = height,
                VisitorAreaExclude = exclude,
            });
        });
        return stand!;
    }

    /// <summary>
    /// Width, height and exclusion are measured from the centre to each side: round (10, 0, -4), a
    /// width of 3 gives X from 7 to 13 and a height of 2 gives Z from -6 to -2. The positions vary
    /// from call to call, hence the 200 samples.
    /// </summary>
    [Fact]
    public void Visitors_stand_in_the_area_outside_the_square_kept_free_round_the_stand()
    {
        using var host = new TestHost();
        var stand = Stand(host, 3, 2, 1.5f, new Vector3(10, 0, -4));
        for (var i = 0; i < 200; i++)
        {
            var p = Vector3.Zero;
            host.Host.Invoke(() => p = stand.GetVisitorPos());
            Assert.Equal(0, p.Y);
            Assert.InRange(p.X, 7, 13);
            Assert.InRange(p.Z, -6, -2);
            // Being clear of the square on one axis is enough: (12, 0, -4) is allowed, since X is
            // 2 away from the centre.
            Assert.True(MathF.Abs(p.X - 10) > 1.5f || MathF.Abs(p.Z + 4) > 1.5f, $"{p} is in the kept-free square");
        }
    }

    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(2, 2, 2)]
    [InlineData(2, 1, 2)]
    public void An_area_without_room_outside_its_square_puts_visitors_at_the_origin_or_on_its_edge(float width, float height, float exclude)
    {
        using var host = new TestHost();
        // The stand is placed away from the world's origin so that Vector3.Zero cannot be mistaken
        // for the stand's own position.
        var stand = Stand(host, width, height, exclude, new Vector3(5, 0, 5));
        for (var i = 0; i < 20; i++)
        {
            var p = Vector3.Zero;
            host.Host.Invoke(() => p = stand.GetVisitorPos());
            if (width < exclude) Assert.Equal(Vector3.Zero, p);
            else Assert.True(MathF.Abs(MathF.Abs(p.X - 5) - width) < 1e-4f || MathF.Abs(MathF.Abs(p.Z - 5) - height) < 1e-4f, $"{p} is not on the edge");
        }
    }

    /// <summary>
    /// The cases in order: washed, found but unfinished, not found but offered for an ad, and
    /// neither found nor offered. The middle two can be walked into.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, false, true, false, false)]
    [InlineData(true, 0.4f, false, true, true, true)]
    [InlineData(false, 0f, true, false, true, true)]
    [InlineData(false, 0f, false, false, false, false)]
    public void A_stand_shows_its_object_and_can_be_walked_into_only_while_it_waits_to_be_washed(bool unlocked, float progress, bool offered, bool normalPanel, bool marker, bool canActive)
    {
        using var host = new TestHost();
        var stand = Stand(host, 3, 3, 1, Vector3.Zero);
        var data = new WashObjectData(new WashObjectDTO { WashObjectId = 1, PrefabName = "Teapot" }, unlocked, progress, offered);
        host.Host.Invoke(() => stand.Init(data));

        Assert.Equal(canActive, stand.CanActive);
        Assert.Equal(marker, stand.Node.Find("marker")!.ActiveSelf);
        Assert.Equal(canActive, stand.Node.Get<BoxCollider>()!.Enabled);
        Assert.Equal(normalPanel, stand.Node.Find("normal")!.ActiveSelf);
        Assert.Equal(offered && !unlocked, stand.Node.Find("ad")!.ActiveSelf);
    }

    /// <summary>
    /// A full pile is 150 coins, so 0.5 gives 75 and 1.2 is held at 150. A column takes 30 coins,
    /// three layers of ten: the 75th coin has index 74, which puts it in column 2, layer 1, place
    /// 4, at (1, 0.5, 0.6).
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(0.5f, 75, 2)]
    [InlineData(1.2f, 150, 4)]
    public void The_coin_pile_is_as_full_as_the_pool_filling_its_columns_in_order(float rate, int coins, int lastColumn)
    {
        using var host = new TestHost();
        Node? root = null;
        CoinStackView? pile = null;
        host.Scene(() =>
        {
            root = new Node("pile");
            pile = root.Add(new CoinStackView(root, new Template("coin", parent => new Node("coin", parent))));
        });
        host.Host.Invoke(() => pile!.Init(rate));

        Assert.Equal(coins, root!.Transform.ChildCount);
        if (coins > 0) Assert.Equal(new Vector3(0.5f * lastColumn, 0.5f * ((coins - 1) / 10 % 3), 0.15f * ((coins - 1) % 10)), root.Transform.GetChild(coins - 1).LocalPosition);
    }
}
