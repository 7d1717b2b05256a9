using System.Diagnostics;

namespace Deadrows;

/// <summary>
/// Builds the templates a day reads all at once when it starts (the item catalogue for its item cache,
/// the zombie kinds for its pool) while the main menu idles, a few milliseconds a frame, so the first
/// frame of a day opened later does not stall building them.
/// </summary>
public sealed class TemplateWarmUp : Behaviour
{
    /// <summary>Building stops for the frame once this much of it is spent (at least one template is built).</summary>
    public float budgetMs = 4f;

    private static readonly string[] Folders = [ItemCatalogue.Folder, "Zombies/"];

    private readonly List<string> pending = new();
    private int next;

    protected override void Start()
    {
        foreach (var folder in Folders)
            foreach (var path in Resources.Paths)
                if (path.StartsWith(folder, StringComparison.Ordinal)) pending.Add(path);
    }

    protected override void Update()
    {
        if (next >= pending.Count) return;
        var started = Stopwatch.GetTimestamp();
        do
        {
            var path = pending[next++];
            if (!Resources.IsBuilt(path)) Resources.Load(path);
        }
        while (next < pending.Count && Stopwatch.GetElapsedTime(started).TotalMilliseconds < budgetMs);
    }
}
