namespace Delvo.Game.Wash;

/// <summary>The washing scene's states; it only ever moves forward.</summary>
public enum GameState
{
    Ready = 0,
    Playing = 1,
    GameClear = 2,
}
