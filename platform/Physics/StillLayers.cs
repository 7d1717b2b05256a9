namespace Deadrows.Platform;

/// <summary>
/// The overlap sweep's sorted lists, by layer: kinematic shapes that are heard (triggers, or wanting solid
/// contacts) and quiet ones, static shapes and the static triggers among them again; and the layers that
/// have any, in ascending order, which is the order they are swept in.
/// </summary>
internal sealed class StillLayers
{
    private readonly SweepList[] heard = new SweepList[PhysicsLayers.Count];
    private readonly SweepList[] quiet = new SweepList[PhysicsLayers.Count];
    private readonly SweepList[] still = new SweepList[PhysicsLayers.Count];
    private readonly SweepList[] stillTriggers = new SweepList[PhysicsLayers.Count];
    private readonly int[] used = new int[PhysicsLayers.Count];

    public StillLayers()
    {
        for (var layer = 0; layer < PhysicsLayers.Count; layer++)
        {
            heard[layer] = new SweepList();
            quiet[layer] = new SweepList();
            still[layer] = new SweepList();
            stillTriggers[layer] = new SweepList();
        }
    }

    /// <summary>How many layers have shapes.</summary>
    public int UsedCount { get; private set; }

    /// <summary>The i-th layer with shapes, in ascending order.</summary>
    public int Used(int i) => used[i];

    public SweepList Heard(int layer) => heard[layer];

    public SweepList Quiet(int layer) => quiet[layer];

    public SweepList Still(int layer) => still[layer];

    public SweepList StillTriggers(int layer) => stillTriggers[layer];

    public void Clear()
    {
        for (var layer = 0; layer < PhysicsLayers.Count; layer++)
        {
            heard[layer].Clear();
            quiet[layer].Clear();
            still[layer].Clear();
            stillTriggers[layer].Clear();
        }
        UsedCount = 0;
    }

    /// <summary>Adds a box, unsorted, to the lists of its layer it belongs in.</summary>
    public void Add(in SweepBox box, int layer, bool kinematic, bool heardShape)
    {
        if (!kinematic)
        {
            still[layer].Add(box);
            if (box.Sensor) stillTriggers[layer].Add(box);
        }
        else if (heardShape) heard[layer].Add(box);
        else quiet[layer].Add(box);
    }

    /// <summary>Sorts every list from scratch and takes the layers that have shapes (after a rebuild).</summary>
    public void SortAll()
    {
        UsedCount = 0;
        for (var layer = 0; layer < PhysicsLayers.Count; layer++)
        {
            if (!HasShapes(layer)) continue;
            heard[layer].Sort();
            quiet[layer].Sort();
            still[layer].Sort();
            stillTriggers[layer].Sort();
            used[UsedCount++] = layer;
        }
    }

    /// <summary>Mends the order of every list after boxes joined, and sweeps the layers that now have any.</summary>
    public void MendAll()
    {
        for (var layer = 0; layer < PhysicsLayers.Count; layer++)
        {
            if (!HasShapes(layer)) continue;
            heard[layer].Mend();
            quiet[layer].Mend();
            still[layer].Mend();
            stillTriggers[layer].Mend();
            if (Array.IndexOf(used, layer, 0, UsedCount) >= 0) continue;
            var at = UsedCount;
            while (at > 0 && used[at - 1] > layer) used[at] = used[--at];
            used[at] = layer;
            UsedCount++;
        }
    }

    /// <summary>Takes the boxes of the given shapes out of every list.</summary>
    public void RemoveShapes(HashSet<int> shapes)
    {
        for (var i = 0; i < UsedCount; i++)
        {
            var layer = used[i];
            heard[layer].RemoveShapes(shapes);
            quiet[layer].RemoveShapes(shapes);
            still[layer].RemoveShapes(shapes);
            stillTriggers[layer].RemoveShapes(shapes);
        }
    }

    /// <summary>The shapes that moved in the given refresh take their new boxes, and the lists they are in are mended.</summary>
    public void TakeMovedBoxes(SweepBox[] boxes, int[] movedAt, int refresh)
    {
        for (var i = 0; i < UsedCount; i++)
        {
            var layer = used[i];
            TakeMovedBoxes(heard[layer], boxes, movedAt, refresh);
            TakeMovedBoxes(quiet[layer], boxes, movedAt, refresh);
            TakeMovedBoxes(still[layer], boxes, movedAt, refresh);
            TakeMovedBoxes(stillTriggers[layer], boxes, movedAt, refresh);
        }
    }

    private static void TakeMovedBoxes(SweepList list, SweepBox[] boxes, int[] movedAt, int refresh)
    {
        var items = list.Items;
        var moved = false;
        for (var i = 0; i < list.Count; i++)
        {
            ref var box = ref items[i];
            if (movedAt[box.Shape] != refresh) continue;
            box = boxes[box.Shape];
            moved = true;
        }
        if (moved) list.Mend();
    }

    private bool HasShapes(int layer) => heard[layer].Count > 0 || quiet[layer].Count > 0 || still[layer].Count > 0;
}
