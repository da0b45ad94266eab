/*
 * Follows an ObjectPool through preloading, renting and returning. ChipPool counts how many
 * instances it makes, so the test can tell a reused chip from a new one. Preloading is spread over
 * frames, so its progress shows only as the host is stepped.
 */
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Platform.Tests.Scenes;

public class ObjectPoolTests
{
    private sealed class Chip : Component;

    private sealed class ChipPool : ObjectPool<Chip>
    {
        public int Made;

        protected override Chip CreateInstance()
        {
            Made++;
            return new Node($"chip{Made}").Add(new Chip());
        }
    }

    [Fact]
    public void A_pool_preloads_a_few_a_frame_and_hands_back_what_was_returned()
    {
        using var t = new TestHost();
        t.Scene(() => { });
        var pool = new ChipPool();
        var done = 0;
        t.Host.Invoke(() => pool.PreloadAsync(10, 3).Subscribe(_ => done++));

        // The first three are made on subscribing, without a frame. Two frames later nine are
        // ready, so completion is not yet told; the third frame makes the tenth.
        Assert.Equal(3, pool.Count);
        t.Frames(2);
        Assert.Equal(0, done);
        t.Frames(2);
        Assert.Equal((10, 1), (pool.Count, done));
        Assert.All(t.Host.Scenes.FindAll<Chip>(includeInactive: true), c => Assert.False(c.Node.ActiveSelf));

        Chip rented = null!;
        t.Host.Invoke(() => rented = pool.Rent());
        Assert.True(rented.Node.ActiveSelf);
        Assert.Equal(9, pool.Count);
        t.Host.Invoke(() => pool.Return(rented));
        // The returned chip comes back, and Made stays at 10, so no new one was created.
        Assert.Same(rented, pool.Rent());
        Assert.Equal(10, pool.Made);
    }
}
