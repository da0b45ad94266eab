using Delvo.Platform;

namespace Delvo.Game.Persistence;

public sealed partial class DBModel
{
    /// <summary>The root of the running game, as handed over through <see cref="Use"/>.</summary>
    public static DBModel I => GameHost.Current.Singleton<Slot>().Model
        ?? throw new InvalidOperationException("No database root is set up for this run.");

    /// <summary>Makes <paramref name="model"/> the root of <paramref name="host"/>'s run.</summary>
    public static void Use(GameHost host, DBModel model) => host.Singleton<Slot>().Model = model;

    private sealed class Slot
    {
        public DBModel? Model;
    }
}
