namespace Delvo.Game.MergeGame;

/// <summary>Where the battle stands: buying and merging, the units' walk, a lost attempt, or the clear.</summary>
public enum MergeGameState
{
    Merge = 0,
    Drop = 1,
    GameOver = 2,
    GameClear = 3,
}

/// <summary>A unit on its cell, walking the road, or standing in the goal.</summary>
public enum CharaState
{
    Merge = 0,
    Drop = 1,
    Goal = 2,
}

/// <summary>How a released unit landed.</summary>
public enum CharaMoveResultType
{
    MoveToEmptyGrid = 0,
    MoveCancel = 1,
    Merge = 2,
}

/// <summary>What a unit's view is asked to show.</summary>
public enum CharaAnimType
{
    Idle = 0,
    Move = 1,
    Appear = 2,
    Attack = 3,
    AttackFallDown = 4,
    Dead = 5,
}

/// <summary>The kinds of obstacle on the road; a master row names its kind by member name.</summary>
public enum ObstaclType
{
    Block = 0,
    FreezeBox = 1,
    TreasureBox = 2,
    Missile = 3,
}

/// <summary>A cell of the unit grid or the road: column x and row y, from 0.</summary>
public readonly record struct Cell(int X, int Y);
