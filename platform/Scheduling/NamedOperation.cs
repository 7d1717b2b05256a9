namespace Deadrows.Platform;

/// <summary>A pending call of a behaviour's method by name (Invoke / InvokeRepeating).</summary>
internal sealed class NamedOperation(Behaviour owner, string name, Action call, double due, float repeatRate)
{
    public Behaviour Owner { get; } = owner;
    public string Name { get; } = name;
    public Action Call { get; } = call;
    public double Due { get; set; } = due;
    public float RepeatRate { get; } = repeatRate;
    public bool Cancelled { get; set; }
}
