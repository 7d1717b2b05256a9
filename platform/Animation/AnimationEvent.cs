namespace Deadrows.Platform;

/// <summary>
/// A named operation a clip calls at a time (seconds) on the behaviours of the animated object, with an
/// optional text, number or object argument (<see cref="GameObject.SendMessage"/>).
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, object? argument = null)
    {
        if (string.IsNullOrEmpty(functionName)) throw new ArgumentException("An event needs an operation name.", nameof(functionName));
        Time = time;
        FunctionName = functionName;
        Argument = argument;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    public string FunctionName { get; }

    /// <summary>The argument passed to the operation (boxed once, here): null, a string, float, int or object.</summary>
    public object? Argument { get; }

    public override string ToString() => $"{FunctionName}@{Time:0.###}";
}
