using Delvo.Game.Framework.Singletons;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Tests.Services;

public sealed class SingletonTests
{
    [Fact]
    public void A_service_is_made_once_per_run_and_afresh_for_the_next_run()
    {
        Counted first;
        using (new TestHost())
        {
            // Made is static and outlives a run, so the test compares with the count taken just
            // before first use and not with 1.
            var made = Counted.Made;
            first = Counted.I;
            Assert.Same(first, Counted.I);
            Assert.Equal(made + 1, Counted.Made);
        }
        using (new TestHost())
        {
            Assert.NotSame(first, Counted.I);
        }
    }

    [Fact]
    public void A_manager_that_nothing_placed_is_not_found_until_a_scene_holds_one()
    {
        using var game = new TestHost();
        game.Scene(name: "Empty", build: () => new Node("nothing here"));
        // This failed lookup must not be remembered, or the manager placed by the next scene would
        // stay hidden.
        Assert.Null(Manager.I);

        game.Scene(name: "WithManager", build: () => new Node("manager").Add(new Manager()));
        Assert.NotNull(Manager.I);
    }

    [Fact]
    public void Loading_the_first_scene_again_leaves_the_first_manager_alone()
    {
        using var game = new TestHost();
        void Build() => new Node("manager").Add(new Manager());
        game.Scene(name: "Loading", build: Build);
        var first = Manager.I;

        game.Scene(name: "Stage", build: () => new Node("stage"));
        // Builds a second manager while the first is still alive. The frame that follows gives the
        // extra one time to go, and its node must go too, so that no root named manager is left in
        // the active scene.
        game.Scene(name: "Loading", build: Build);
        game.Frames(1);

        Assert.Same(first, Manager.I);
        Assert.Single(game.Host.Scenes.FindAll<Manager>());
        Assert.DoesNotContain(game.Host.Scenes.Active.Roots, r => r.Name == "manager");
    }

    [Fact]
    public void A_manager_inside_a_tree_keeps_its_whole_tree_across_loads()
    {
        using var game = new TestHost();
        game.Scene(name: "Loading", build: () =>
        {
            var root = new Node("app");
            // The component sits on a child node. Keeping only that child would cut it from its
            // parent, so the root, app, has to move to the persistent scene.
            new Node("audio", root).Add(new Manager());
        });
        game.Scene(name: "Stage", build: () => new Node("stage"));

        Assert.Equal("app", Manager.I!.Node.Parent!.Name);
        Assert.Contains(game.Host.Scenes.Persistent.Roots, r => r.Name == "app");
    }

    [Fact]
    public void A_scene_manager_is_found_again_in_the_next_scene_after_its_own_scene_goes()
    {
        using var game = new TestHost();
        game.Scene(name: "First", build: () => new Node("field").Add(new SceneManagerPart { IsDontDestroy = false }));
        var old = SceneManagerPart.I;

        game.Scene(name: "Second", build: () => new Node("field").Add(new SceneManagerPart { IsDontDestroy = false }));

        Assert.NotNull(SceneManagerPart.I);
        Assert.NotSame(old, SceneManagerPart.I);
        Assert.False(SceneManagerPart.I!.IsDestroyed);
    }

    [Fact]
    public void Two_copies_that_live_with_their_scene_both_stay_and_the_first_is_given()
    {
        using var game = new TestHost();
        SceneManagerPart? first = null;
        game.Scene(name: "Stage", build: () =>
        {
            first = new Node("a").Add(new SceneManagerPart { IsDontDestroy = false });
            new Node("b").Add(new SceneManagerPart { IsDontDestroy = false });
        });
        // Lets a frame pass so that a copy marked for removal would be gone before the count; both
        // must remain.
        game.Frames(1);

        Assert.Equal(2, game.Host.Scenes.FindAll<SceneManagerPart>().Count);
        Assert.Same(first, SceneManagerPart.I);
    }

    private sealed class Counted : Singleton<Counted>
    {
        public static int Made;

        /// <summary>
        /// The count is raised atomically, so constructions on parallel threads would not be lost
        /// from it.
        /// </summary>
        public Counted() => Interlocked.Increment(ref Made);
    }

    /// <summary>
    /// Leaves IsDontDestroy at its default, which is what makes it outlive its scene in the tests
    /// above.
    /// </summary>
    private sealed class Manager : ZKSingletonComponent<Manager>;

    private sealed class SceneManagerPart : ZKSingletonComponent<SceneManagerPart>;
}
