/*
 * Checks that ResourceStore makes an asset once, even when its preparation on a worker thread is
 * asked for twice and a load follows at once. The factory counts its runs, and the identity of the
 * loaded objects shows that they are shared.
 */
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Tests.Scenes;

public sealed class ResourceStoreTests
{
    [Fact]
    public void An_asset_prepared_on_a_worker_is_made_once_and_is_what_every_load_gives()
    {
        var store = new ResourceStore();
        var made = 0;
        store.RegisterOnWorker("Models/Slow", () =>
        {
            // The factory may run on another thread, so the count is raised atomically.
            Interlocked.Increment(ref made);
            return new object();
        });

        store.Prepare("Models/Slow");
        store.Prepare("Models/Slow");
        // May come while the worker is still busy, and must still give the worker's object, not a
        // second one.
        var first = store.Load<object>("Models/Slow");

        Assert.NotNull(first);
        Assert.Same(first, store.Load<object>("Models/Slow"));
        Assert.Equal(1, made);
        // A path without a preparation, or one not registered at all, is left to its first load.
        store.Register("Models/Plain", () => new object());
        store.Prepare("Models/Plain");
        store.Prepare("Models/Missing");
        Assert.Null(store.Load<object>("Models/Missing"));
    }
}
