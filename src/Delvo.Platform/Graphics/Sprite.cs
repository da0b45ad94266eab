using System.Numerics;

namespace Delvo.Platform.Graphics;

/// <summary>
/// A rectangle of a texture, in pixels from the top left, with optional nine-slice borders
/// (left, bottom, right, top) that keep their size while the middle stretches.
/// </summary>
public sealed class Sprite(Texture texture, RectI? rect = null, Vector4 border = default, string? name = null)
{
    public Texture Texture { get; } = texture;

    public RectI Rect { get; } = rect ?? new RectI(0, 0, texture.Width, texture.Height);

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; } = border;

    public string Name { get; } = name ?? texture.Name;

    public Vector2 Size => new(Rect.Width, Rect.Height);
}

/// <summary>A whole-pixel rectangle from its top-left corner.</summary>
public readonly record struct RectI(int X, int Y, int Width, int Height);
