namespace Deadrows.Platform;

/// <summary>
/// An immutable curve through keyframes, evaluated at a time in seconds; before the first key it holds
/// the first value and after the last key the last value.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;
    private readonly float[] slopes;

    /// <summary>A curve through the keys (sorted by time; at least one).</summary>
    public AnimationCurve(params Keyframe[] keyframes)
    {
        if (keyframes.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keyframes));
        keys = (Keyframe[])keyframes.Clone();
        Array.Sort(keys, static (a, b) => a.Time.CompareTo(b.Time));
        slopes = new float[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
        {
            var span = keys[i + 1].Time - keys[i - 1].Time;
            slopes[i] = span > 0f ? (keys[i + 1].Value - keys[i - 1].Value) / span : 0f;
        }
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0, TangentMode.Linear), new Keyframe(t1, v1, TangentMode.Linear));

    /// <summary>One value for all time.</summary>
    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value, TangentMode.Constant));

    public int KeyCount => keys.Length;

    public Keyframe this[int index] => keys[index];

    /// <summary>The time of the last key.</summary>
    public float Duration => keys[^1].Time;

    /// <summary>The curve's value at a time in seconds.</summary>
    public float Evaluate(float time)
    {
        var segment = -1;
        return Evaluate(time, ref segment);
    }

    /// <summary>
    /// The value at a time, looking first in the segment this cursor was left at and the next one, since
    /// playback moves on by a fraction of a segment a frame; the value is the same as without a cursor.
    /// </summary>
    internal float Evaluate(float time, ref int segment)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var i = segment = SegmentAt(time, segment);
        var a = keys[i];
        var b = keys[i + 1];
        var span = b.Time - a.Time;
        if (a.Mode == TangentMode.Constant || span <= 0f) return a.Value;
        var t = (time - a.Time) / span;
        if (a.Mode == TangentMode.Linear) return a.Value + (b.Value - a.Value) * t;
        return Hermite(a.Value, slopes[i] * span, b.Value, slopes[i + 1] * span, t);
    }

    /// <summary>The last segment starting at or before the time (which lies strictly inside the keys).</summary>
    private int SegmentAt(float time, int hint)
    {
        if (hint >= 0 && hint < keys.Length - 1 && keys[hint].Time <= time)
        {
            if (time < keys[hint + 1].Time) return hint;
            if (hint + 2 < keys.Length && time < keys[hint + 2].Time) return hint + 1;
        }
        var low = 0;
        var high = keys.Length - 2;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (keys[mid].Time <= time) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    private static float Hermite(float p0, float m0, float p1, float m1, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * p0 + (t3 - 2f * t2 + t) * m0 + (-2f * t3 + 3f * t2) * p1 + (t3 - t2) * m1;
    }
}
