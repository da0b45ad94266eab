namespace Delvo.Platform.Time;

/// <summary>
/// A small, fast generator (xorshift128) whose whole state can be saved and restored,
/// so that a run repeats exactly from a seed.
/// </summary>
public sealed class GameRandom
{
    private uint _x, _y, _z, _w;

    public GameRandom(int seed) => Reseed(seed);

    /// <summary>The four words of the state, for saving.</summary>
    public (uint X, uint Y, uint Z, uint W) State
    {
        get => (_x, _y, _z, _w);
        set
        {
            (_x, _y, _z, _w) = value;
            if ((_x | _y | _z | _w) == 0) _w = 1;
        }
    }

    public void Reseed(int seed)
    {
        // The same spreading of one word into four that a 32-bit Mersenne seed uses.
        _x = (uint)seed;
        _y = unchecked(_x * 1812433253u + 1);
        _z = unchecked(_y * 1812433253u + 1);
        _w = unchecked(_z * 1812433253u + 1);
        if ((_x | _y | _z | _w) == 0) _w = 1;
    }

    public uint NextUInt()
    {
        var t = _x ^ (_x << 11);
        _x = _y;
        _y = _z;
        _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() & 0x7FFFFF) / (float)0x7FFFFF;

    /// <summary>An integer uniformly in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var span = (ulong)((long)max - min);
        return (int)(min + (long)(NextUInt() % span));
    }

    /// <summary>A float uniformly between min and max, both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

}
