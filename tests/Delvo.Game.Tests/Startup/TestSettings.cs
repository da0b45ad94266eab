using Delvo.Game.Framework.Settings;

namespace Delvo.Game.Tests.Startup;

/// <summary>
/// The build settings the tests pack and store with: the defaults and a database key of the tests'
/// own, since the game holds none and the shipped one stays with the shipped settings file.
/// </summary>
public static class TestSettings
{
    public const string DbKey = "x'0f1e2d3c4b5a69788796a5b4c3d2e1f00112233445566778899aabbccddeeff0'";

    public static GameSettings Default { get; } = GameSettings.Default with { DbKey = DbKey };
}
