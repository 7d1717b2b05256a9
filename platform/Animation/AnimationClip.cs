using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Keyframed curves on descendants found by path ("Body/Arm/Hand"; "" is the animated object itself),
/// sprite tracks and events. Built in code beside its template, then shared by every copy: once an
/// animator has played it, it can no longer be changed. Long clips also serve as scripted timelines.
/// </summary>
public sealed class AnimationClip : ISharedAsset
{
    private readonly List<ClipCurve> curves = new();
    private readonly List<SpriteTrack> spriteTracks = new();
    private readonly List<AnimationEvent> events = new();
    private readonly float explicitLength;
    private float frozenLength;

    /// <summary>A clip; a length of 0 takes the time of its last key or event.</summary>
    public AnimationClip(string name, float length = 0f, bool loop = false)
    {
        if (!(length >= 0f) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length is a finite number of seconds.");
        Name = name;
        explicitLength = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>A looping clip starts again at its end.</summary>
    public bool Loop { get; }

    /// <summary>Seconds of one pass; never below one 60th of a second.</summary>
    public float Length => Frozen ? frozenLength : MeasureLength();

    public IReadOnlyList<ClipCurve> Curves => curves;

    public IReadOnlyList<SpriteTrack> SpriteTracks => spriteTracks;

    /// <summary>Events in time order (those at the same time in the order they were added).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    internal bool Frozen { get; private set; }

    /// <summary>Called when an animator first binds the clip: from then on it is shared and fixed.</summary>
    internal void Freeze()
    {
        if (Frozen) return;
        frozenLength = MeasureLength();
        Frozen = true;
    }

    private float MeasureLength()
    {
        if (explicitLength > 0f) return explicitLength;
        var last = 0f;
        foreach (var curve in curves) last = MathF.Max(last, curve.Curve.Duration);
        foreach (var animationEvent in events) last = MathF.Max(last, animationEvent.Time);
        return MathF.Max(last, 1f / 60f);
    }

    /// <summary>Adds a curve on the object at a path.</summary>
    public AnimationClip Curve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        ThrowIfFrozen();
        curves.Add(new ClipCurve(path, property, curve));
        return this;
    }

    /// <summary>Adds a curve through the keys.</summary>
    public AnimationClip Curve(string path, AnimatedProperty property, params Keyframe[] keys) =>
        Curve(path, property, new AnimationCurve(keys));

    /// <summary>Local position keys: one curve for x and one for y.</summary>
    public AnimationClip Position(string path, TangentMode mode, params (float Time, Vector2 Position)[] keys)
    {
        Curve(path, AnimatedProperty.PositionX, keys.Select(k => new Keyframe(k.Time, k.Position.X, mode)).ToArray());
        return Curve(path, AnimatedProperty.PositionY, keys.Select(k => new Keyframe(k.Time, k.Position.Y, mode)).ToArray());
    }

    /// <summary>Local rotation keys in degrees.</summary>
    public AnimationClip Rotation(string path, TangentMode mode, params (float Time, float Degrees)[] keys) =>
        Curve(path, AnimatedProperty.Rotation, keys.Select(k => new Keyframe(k.Time, k.Degrees, mode)).ToArray());

    /// <summary>Local scale keys: one curve for x and one for y.</summary>
    public AnimationClip Scale(string path, TangentMode mode, params (float Time, Vector2 Scale)[] keys)
    {
        Curve(path, AnimatedProperty.ScaleX, keys.Select(k => new Keyframe(k.Time, k.Scale.X, mode)).ToArray());
        return Curve(path, AnimatedProperty.ScaleY, keys.Select(k => new Keyframe(k.Time, k.Scale.Y, mode)).ToArray());
    }

    /// <summary>Active flag keys; each holds until the next.</summary>
    public AnimationClip Active(string path, params (float Time, bool Active)[] keys) =>
        Curve(path, AnimatedProperty.Active, keys.Select(k => new Keyframe(k.Time, k.Active ? 1f : 0f, TangentMode.Constant)).ToArray());

    /// <summary>SpriteRenderer colour keys, blended linearly.</summary>
    public AnimationClip Color(string path, params (float Time, Color Color)[] keys)
    {
        Curve(path, AnimatedProperty.ColorR, keys.Select(k => new Keyframe(k.Time, k.Color.R, TangentMode.Linear)).ToArray());
        Curve(path, AnimatedProperty.ColorG, keys.Select(k => new Keyframe(k.Time, k.Color.G, TangentMode.Linear)).ToArray());
        Curve(path, AnimatedProperty.ColorB, keys.Select(k => new Keyframe(k.Time, k.Color.B, TangentMode.Linear)).ToArray());
        return Curve(path, AnimatedProperty.ColorA, keys.Select(k => new Keyframe(k.Time, k.Color.A, TangentMode.Linear)).ToArray());
    }

    /// <summary>Sprites swapped on the SpriteRenderer at a path at the key times.</summary>
    public AnimationClip Sprites(string path, params (float Time, Sprite? Sprite)[] keys)
    {
        ThrowIfFrozen();
        spriteTracks.Add(new SpriteTrack(path, keys));
        return this;
    }

    /// <summary>Calls the named operation on the animated object's behaviours when playback passes the time.</summary>
    public AnimationClip Event(float time, string functionName, object? argument = null)
    {
        ThrowIfFrozen();
        var animationEvent = new AnimationEvent(time, functionName, argument);
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > time) index--;
        events.Insert(index, animationEvent);
        return this;
    }

    public override string ToString() => $"AnimationClip {Name} ({Length:0.###} s{(Loop ? ", loop" : "")})";

    private void ThrowIfFrozen()
    {
        if (Frozen) throw new InvalidOperationException($"The clip '{Name}' is shared by animators and can no longer change.");
    }
}
