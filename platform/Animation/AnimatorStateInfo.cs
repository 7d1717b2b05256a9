namespace Deadrows.Platform;

/// <summary>What an animator plays: the state, how far (normalized: 1 = one pass; it keeps growing while a
/// looping clip loops) and its length.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    /// <summary>Whether this is the state of that name.</summary>
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
