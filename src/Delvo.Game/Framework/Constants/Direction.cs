/*
 * Defines four directions with a none value, and maps each to a rotation vector or its opposite.
 */
using System.Numerics;

namespace Delvo.Game.Framework.Constants;

public enum Direction
{
    None = -1,
    Up = 0,
    Right = 1,
    Down = 2,
    Left = 3,
}

public static class DirectionExt
{
    /// <summary>
    /// Up, Down and None all give the zero vector.
    /// </summary>
    public static Vector3 ObtainRotate(this Direction d) => d switch
    {
        Direction.Left => -Vector3.UnitY,
        Direction.Right => Vector3.UnitY,
        _ => Vector3.Zero,
    };

    /// <summary>
    /// None, like any undefined value, gives None.
    /// </summary>
    public static Direction ObtainReverse(this Direction d) => d switch
    {
        Direction.Up => Direction.Down,
        Direction.Down => Direction.Up,
        Direction.Right => Direction.Left,
        Direction.Left => Direction.Right,
        _ => Direction.None,
    };
}
