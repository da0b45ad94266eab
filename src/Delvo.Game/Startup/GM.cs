using Delvo.Game.Persistence;

namespace Delvo.Game.Startup;

/// <summary>The app manager of the run, when the loading scene has placed one.</summary>
public static class GM
{
    public static ZKGameManager? I => ZKGameManager.I;
}

/// <summary>The stored data of the run.</summary>
public static class GD
{
    public static DBModel M => DBModel.I;
}
