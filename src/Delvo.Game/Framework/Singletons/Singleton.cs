using Delvo.Platform;

namespace Delvo.Game.Framework.Singletons;

/// <summary>
/// Base of the process-wide services. <see cref="I"/> makes the one instance of T on first use,
/// through T's parameterless constructor, and gives that same object for the rest of the run.
/// The instance hangs on the running host, so a game started again in the same process starts
/// with fresh services. A constructor that throws surfaces at that first use.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    public static T I => GameHost.Current.Singleton<T>();
}
