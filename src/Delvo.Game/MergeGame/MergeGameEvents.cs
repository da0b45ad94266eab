using System.Numerics;
using Delvo.Game.MergeGame.Units;

namespace Delvo.Game.MergeGame;

/// <summary>A unit entered the goal.</summary>
public sealed record GameClearEvent;

/// <summary>The last unit with durability left has spent it.</summary>
public sealed record GameOverEvent;

/// <summary>An obstacle broke at a world point and pays its coins into the battle.</summary>
public sealed record ObstacleBreakEvent(Vector3 Position, int RewardCoin);

/// <summary>A held unit was let go at local x and z of the units' parent.</summary>
public sealed class GrabEndEvent(Vector3 position, CharaModel model)
{
    public Vector2 EndPoint { get; } = new(position.X, position.Z);

    public CharaModel Model { get; } = model;
}
