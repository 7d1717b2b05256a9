using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// The game's seedable generator (xoshiro128**): the same seed gives the same sequence on every
/// machine and .NET version, so a day can be replayed.
/// </summary>
public sealed class RandomSource
{
    private uint s0, s1, s2, s3;

    public RandomSource(int seed) => Seed(seed);

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Seed(int seed)
    {
        var x = (ulong)(uint)seed;
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        s2 = SplitMix(ref x);
        s3 = SplitMix(ref x);
    }

    /// <summary>Where the sequence stands: a replay keeps it to draw the same numbers again.</summary>
    public uint[] SaveState() => [s0, s1, s2, s3];

    /// <summary>Goes on from a kept state; false, nothing changed, for one that is not four words or all zero (never a state).</summary>
    public bool RestoreState(IReadOnlyList<uint> state)
    {
        if (state.Count != 4 || (state[0] | state[1] | state[2] | state[3]) == 0) return false;
        (s0, s1, s2, s3) = (state[0], state[1], state[2], state[3]);
        return true;
    }

    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A decimal in [0, 1], both ends included.</summary>
    public float Value() => (float)(NextUInt() / (double)uint.MaxValue);

    /// <summary>A decimal in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>
    /// A whole number from the first bound (included) towards the second (excluded), in either order:
    /// Range(0, 3) gives 0..2, Range(999, 1) gives 2..999; the first bound when both are equal.
    /// </summary>
    public int Range(int first, int second)
    {
        if (first == second) return first;
        var span = (ulong)Math.Abs((long)second - first);
        var step = (long)(((ulong)NextUInt() * span) >> 32);
        return (int)(second > first ? first + step : first - step);
    }

    /// <summary>A point inside the unit circle, uniformly spread.</summary>
    public Vector2 InsideUnitCircle()
    {
        var angle = Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(Value());
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    /// <summary>A unit vector in a uniformly random direction.</summary>
    public Vector2 OnUnitCircle()
    {
        var angle = Range(0f, MathF.Tau);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static uint SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((z ^ (z >> 31)) >> 16);
    }
}
