using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Game.Stage.Effects;

// Both are values: one is sent for every swing, and a busy stage swings many times a second.

/// <summary>A digger's hit earned <see cref="Count"/> coins; the text rises from <see cref="Position"/>, above its head.</summary>
public readonly struct ProfitEffectEmitEvent(Vector3 position, float count)
{
    public Vector3 Position { get; } = position;

    public float Count { get; } = count;
}

/// <summary>A swing struck a plate of that colour; <see cref="IsPowerUp"/> while a speed boost or the jet runs.</summary>
public readonly struct RockEffectEvent(Color color, bool isPowerUp)
{
    public Color Color { get; } = color;

    public bool IsPowerUp { get; } = isPowerUp;
}
