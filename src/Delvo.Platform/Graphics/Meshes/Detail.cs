namespace Delvo.Platform.Graphics;

/// <summary>
/// How finely the kit's round shapes are cut. The default is full detail: every shape keeps the
/// segments its model asks for. Cut for a size on screen (<see cref="For"/>), a curve gets only as
/// many segments as keep its outline within a third of a pixel of the true curve there, never
/// more than the model asks for. Drawn at that size or smaller, the two cannot be told apart.
/// </summary>
public readonly record struct Detail
{
    // A chord may leave its arc by this much of a pixel.
    private const float Sag = 1 / 3f;

    // Zero is full detail, so that the default cut is the model as written.
    private readonly float _unitsPerPixel;

    private Detail(float unitsPerPixel) => _unitsPerPixel = unitsPerPixel;

    /// <summary>The cut for a model drawn at most <paramref name="pixelsPerUnit"/> pixels to a unit of its own space.</summary>
    public static Detail For(float pixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        return new Detail(1 / pixelsPerUnit);
    }

    public bool IsFull => _unitsPerPixel == 0;

    /// <summary>Whether a length of the model's space spans a pixel in this cut; at full detail everything shows.</summary>
    public bool Shows(float length) => IsFull || length >= _unitsPerPixel;

    /// <summary>The same cut for a part that is later scaled up by <paramref name="factor"/>.</summary>
    public Detail Scaled(float factor) => IsFull ? this : new Detail(_unitsPerPixel / factor);

    /// <summary>
    /// The widest angle, in radians, a chord of a circle of <paramref name="radius"/> may span in
    /// this cut, a quarter turn at most; none at full detail, where the model's segments stand.
    /// </summary>
    public float Chord(float radius)
    {
        if (IsFull) return 0;
        // A chord of angle a leaves its arc by r (1 - cos(a / 2)).
        var cos = 1 - Sag * _unitsPerPixel / radius;
        return cos <= MathF.Cos(MathF.PI / 4) ? MathF.PI / 2 : 2 * MathF.Acos(cos);
    }

    /// <summary>Segments round a whole turn of a circle of <paramref name="radius"/>, of at most <paramref name="segments"/>.</summary>
    public int Turn(float radius, int segments) =>
        IsFull ? segments : (int)Math.Clamp(MathF.Ceiling(2 * MathF.PI / Chord(radius)), Math.Min(4, segments), segments);

    /// <summary>Segments over a part of a turn, <paramref name="segments"/> at full detail and at least one.</summary>
    public int Arc(float radius, int segments, float turns) =>
        IsFull ? segments : Math.Max(1, (int)MathF.Ceiling(Turn(radius, (int)MathF.Ceiling(segments / turns)) * turns));
}
