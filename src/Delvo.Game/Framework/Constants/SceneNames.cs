/*
 * Keeps scene names as constants, so that callers such as the debug pages, which load Loading and
 * Museum, share one spelling and a mistyped name fails to compile.
 */
namespace Delvo.Game.Framework.Constants;

/// <summary>The names the scene loader knows the scenes by.</summary>
public static class GlobalSceneName
{
    public const string Loading = "Loading";
    public const string Home = "Home";
    public const string InGame = "InGame";
    public const string Skin = "Skin";
    public const string WashGame = "WashGame";
    public const string MergeGame = "MergeGame";
    public const string Museum = "Museum";
}

public static class GlobalIngameSceneName
{
    public const string In = "In";
    public const string Out = "Out";
    public const string Other = "Other";
}
