using nkast.Aether.Physics2D.Dynamics;

namespace Deadrows.Platform;

/// <summary>
/// The broad phase's shapes by proxy id, in flat arrays that grow as needed: the library's proxy, the
/// tree it sits in (its layer), its node there and its node in the layer's tree of dynamic shapes.
/// Ids of removed shapes are handed out again.
/// </summary>
internal sealed class ProxyTable
{
    private const int Free = -1;

    private readonly Stack<int> freeIds = new();
    private int used;

    public FixtureProxy[] Proxy = new FixtureProxy[64];
    public int[] Tree = new int[64];
    public int[] Node = new int[64];
    public int[] DynamicNode = new int[64];

    public bool InUse(int id) => id < used && Tree[id] != Free;

    /// <summary>A fresh id, in no dynamic tree yet.</summary>
    public int Take()
    {
        var id = freeIds.Count > 0 ? freeIds.Pop() : used++;
        if (id >= Tree.Length) Grow(Tree.Length * 2);
        Proxy[id] = default;
        DynamicNode[id] = Free;
        return id;
    }

    public void Give(int id)
    {
        Proxy[id] = default;
        Tree[id] = Free;
        Node[id] = Free;
        DynamicNode[id] = Free;
        freeIds.Push(id);
    }

    private void Grow(int size)
    {
        Array.Resize(ref Proxy, size);
        Array.Resize(ref Tree, size);
        Array.Resize(ref Node, size);
        Array.Resize(ref DynamicNode, size);
    }
}
