using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Deadrows.Platform;

/// <summary>
/// The physics world's broad phase, with one dynamic tree per layer in place of the library's single
/// tree. A moved shape looks for partners only in the trees of the layers its own meets and, unless its
/// body is dynamic, only among the dynamic bodies' shapes there (a second tree per layer holds those):
/// two shapes of which neither is dynamic never become a contact in the library, and the platform finds
/// those overlaps itself. So a crowd of animated parts never walks its own branches, a body falling on a
/// layer that meets only the ground walks only the ground's tree, and a ray cast with a layer mask walks
/// only those layers (box queries walk them all; their callers filter). A shape whose collider is not
/// attached yet (the library makes the shape first) waits in a tree of its own until the next query or
/// pairing reads its layer; a change of layer or body type reaches the broad phase as a touch, which
/// moves the shape to its new trees.
/// </summary>
internal sealed class LayeredBroadPhase : IBroadPhase
{
    private const int NoNode = -1;
    private const int Unlayered = PhysicsLayers.Count;

    private readonly PhysicsLayers layers;
    private readonly DynamicTree<int>[] shapes = new DynamicTree<int>[PhysicsLayers.Count + 1];
    private readonly DynamicTree<int>[] dynamicShapes = new DynamicTree<int>[PhysicsLayers.Count];
    private readonly ProxyTable table = new();
    private readonly List<int> unresolved = new();
    private readonly BroadPhaseQueryCallback pairCallback;
    private readonly BroadPhaseQueryCallback dynamicPairCallback;
    private readonly BroadPhaseQueryCallback queryCallback;
    private readonly BroadPhaseRayCastCallback rayCallback;
    private int[] moveBuffer = new int[64];
    private int moveCount;
    private long[] pairBuffer = new long[256];
    private int pairCount;
    private int queryProxyId;
    private DynamicTree<int> searched;
    private BroadPhaseQueryCallback? userQuery;
    private bool queryStopped;
    private BroadPhaseRayCastCallback? userRay;
    private float rayReach;
    private bool rayStopped;

    public LayeredBroadPhase(PhysicsLayers layers)
    {
        this.layers = layers;
        for (var i = 0; i < shapes.Length; i++) shapes[i] = new DynamicTree<int>();
        for (var i = 0; i < dynamicShapes.Length; i++) dynamicShapes[i] = new DynamicTree<int>();
        searched = shapes[0];
        pairCallback = OnPairCandidate;
        dynamicPairCallback = OnDynamicPairCandidate;
        queryCallback = OnQueryNode;
        rayCallback = OnRayNode;
    }

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        var id = table.Take();
        table.Tree[id] = Unlayered;
        table.Node[id] = shapes[Unlayered].AddProxy(ref aabb);
        shapes[Unlayered].SetUserData(table.Node[id], id);
        ProxyCount++;
        unresolved.Add(id);
        BufferMove(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        UnbufferMove(proxyId);
        LeaveDynamicTree(proxyId);
        shapes[table.Tree[proxyId]].RemoveProxy(table.Node[proxyId]);
        table.Give(proxyId);
        ProxyCount--;
    }

    public void MoveProxy(int proxyId, ref AABB aabb, XnaVector2 displacement)
    {
        var tree = shapes[table.Tree[proxyId]];
        if (!tree.MoveProxy(table.Node[proxyId], ref aabb, displacement)) return;
        BufferMove(proxyId);
        var node = table.DynamicNode[proxyId];
        if (node == NoNode) return;
        tree.GetFatAABB(table.Node[proxyId], out var fatAabb);
        dynamicShapes[table.Tree[proxyId]].MoveProxy(node, ref fatAabb, displacement);
    }

    /// <summary>Also called when the shape's body changed type or its object changed layer.</summary>
    public void TouchProxy(int proxyId)
    {
        Follow(proxyId);
        BufferMove(proxyId);
    }

    public void GetFatAABB(int proxyId, out AABB aabb) => shapes[table.Tree[proxyId]].GetFatAABB(table.Node[proxyId], out aabb);

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        table.Proxy[proxyId] = proxy;
        Follow(proxyId);
    }

    public FixtureProxy GetProxy(int proxyId) => table.Proxy[proxyId];

    public bool TestOverlap(int proxyIdA, int proxyIdB)
    {
        GetFatAABB(proxyIdA, out var a);
        GetFatAABB(proxyIdB, out var b);
        return AABB.TestOverlap(ref a, ref b);
    }

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        ResolveLayers();
        userQuery = callback;
        queryStopped = false;
        for (var tree = 0; tree < shapes.Length && !queryStopped; tree++)
        {
            searched = shapes[tree];
            searched.Query(queryCallback, ref aabb);
        }
        userQuery = null;
    }

    /// <summary>
    /// The shapes whose fat box meets the box, on the layers that the given layer meets; with dynamicOnly
    /// only the dynamic bodies' shapes. The callback's false ends the search.
    /// </summary>
    public void QueryPartners(int layer, bool dynamicOnly, ref AABB aabb, BroadPhaseQueryCallback callback)
    {
        ResolveLayers();
        userQuery = callback;
        queryStopped = false;
        for (var meets = (uint)layers.CollisionMask(layer); meets != 0 && !queryStopped; meets &= meets - 1)
        {
            var other = BitOperations.TrailingZeroCount(meets);
            searched = dynamicOnly ? dynamicShapes[other] : shapes[other];
            searched.Query(queryCallback, ref aabb);
        }
        userQuery = null;
    }

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => RayCast(callback, ref input, ~0, withUnlayered: true);

    /// <summary>
    /// The shapes on the mask's layers whose fat box the ray crosses. As in the library, the callback's
    /// answer ends the ray (0), ignores the shape (below 0) or sets how far the ray goes on (its fraction).
    /// </summary>
    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input, int layerMask) => RayCast(callback, ref input, layerMask, withUnlayered: false);

    public void ShiftOrigin(XnaVector2 newOrigin)
    {
        foreach (var tree in shapes) tree.ShiftOrigin(newOrigin);
        foreach (var tree in dynamicShapes) tree.ShiftOrigin(newOrigin);
    }

    /// <summary>Reports each new overlapping pair of moved shapes once, smaller proxy id first.</summary>
    public void UpdatePairs(BroadphaseDelegate callback)
    {
        ResolveLayers();
        pairCount = 0;
        for (var i = 0; i < moveCount; i++)
        {
            queryProxyId = moveBuffer[i];
            if (queryProxyId == NoNode) continue;
            var layer = table.Tree[queryProxyId];
            if (layer == Unlayered) continue;
            GetFatAABB(queryProxyId, out var fatAabb);
            var dynamic = table.DynamicNode[queryProxyId] != NoNode;
            for (var meets = (uint)layers.CollisionMask(layer); meets != 0; meets &= meets - 1)
            {
                var other = BitOperations.TrailingZeroCount(meets);
                searched = dynamic ? shapes[other] : dynamicShapes[other];
                searched.Query(dynamic ? pairCallback : dynamicPairCallback, ref fatAabb);
            }
        }
        moveCount = 0;

        Array.Sort(pairBuffer, 0, pairCount);
        var previous = long.MinValue;
        for (var i = 0; i < pairCount; i++)
        {
            var pair = pairBuffer[i];
            if (pair == previous) continue;
            previous = pair;
            callback((int)(pair >> 32), (int)(pair & 0xFFFFFFFF));
        }
    }

    /// <summary>A moved dynamic shape pairs with every shape on a layer it meets whose fat box it meets.</summary>
    private bool OnPairCandidate(int node)
    {
        var proxyId = searched.GetUserData(node);
        if (proxyId != queryProxyId) AddPair(proxyId);
        return true;
    }

    /// <summary>A moved shape of another body pairs with the dynamic shapes whose fat box (in its own tree) it meets.</summary>
    private bool OnDynamicPairCandidate(int node)
    {
        var proxyId = searched.GetUserData(node);
        if (TestOverlap(queryProxyId, proxyId)) AddPair(proxyId);
        return true;
    }

    private void AddPair(int proxyId)
    {
        if (pairCount == pairBuffer.Length) Array.Resize(ref pairBuffer, pairBuffer.Length * 2);
        var low = Math.Min(proxyId, queryProxyId);
        var high = Math.Max(proxyId, queryProxyId);
        pairBuffer[pairCount++] = ((long)low << 32) | (uint)high;
    }

    private bool OnQueryNode(int node)
    {
        if (userQuery!(searched.GetUserData(node))) return true;
        queryStopped = true;
        return false;
    }

    private void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input, int layerMask, bool withUnlayered)
    {
        ResolveLayers();
        userRay = callback;
        rayStopped = false;
        rayReach = input.MaxFraction;
        for (var tree = 0; tree < shapes.Length && !rayStopped; tree++)
        {
            if (!Searches(tree, layerMask, withUnlayered)) continue;
            // Each tree goes only as far as the ray was last told to reach.
            var part = new RayCastInput { Point1 = input.Point1, Point2 = input.Point2, MaxFraction = rayReach };
            searched = shapes[tree];
            searched.RayCast(rayCallback, ref part);
        }
        userRay = null;
    }

    private float OnRayNode(ref RayCastInput input, int node)
    {
        var answer = userRay!(ref input, searched.GetUserData(node));
        if (answer == 0f) rayStopped = true;
        else if (answer > 0f) rayReach = answer;
        return answer;
    }

    private static bool Searches(int tree, int layerMask, bool withUnlayered) =>
        tree == Unlayered ? withUnlayered : (layerMask & (1 << tree)) != 0;

    /// <summary>Shapes made before their collider was attached go to their layer's trees.</summary>
    private void ResolveLayers()
    {
        if (unresolved.Count == 0) return;
        foreach (var proxyId in unresolved)
            if (table.InUse(proxyId) && table.Proxy[proxyId].Fixture is not null) Follow(proxyId);
        unresolved.Clear();
    }

    /// <summary>Puts the shape into the trees of its object's current layer and body type.</summary>
    private void Follow(int proxyId)
    {
        var layer = table.Proxy[proxyId].Fixture?.Tag is Collider2D collider ? collider.GameObject.Layer : Unlayered;
        if (layer != table.Tree[proxyId]) MoveToTree(proxyId, layer);
        var dynamic = layer != Unlayered && table.Proxy[proxyId].Fixture!.Body.BodyType == BodyType.Dynamic;
        if (!dynamic)
        {
            LeaveDynamicTree(proxyId);
            return;
        }
        if (table.DynamicNode[proxyId] != NoNode) return;
        GetFatAABB(proxyId, out var fatAabb);
        var node = dynamicShapes[layer].AddProxy(ref fatAabb);
        dynamicShapes[layer].SetUserData(node, proxyId);
        table.DynamicNode[proxyId] = node;
    }

    private void MoveToTree(int proxyId, int tree)
    {
        LeaveDynamicTree(proxyId);
        GetFatAABB(proxyId, out var fatAabb);
        shapes[table.Tree[proxyId]].RemoveProxy(table.Node[proxyId]);
        var node = shapes[tree].AddProxy(ref fatAabb);
        shapes[tree].SetUserData(node, proxyId);
        table.Tree[proxyId] = tree;
        table.Node[proxyId] = node;
    }

    private void LeaveDynamicTree(int proxyId)
    {
        var node = table.DynamicNode[proxyId];
        if (node == NoNode) return;
        dynamicShapes[table.Tree[proxyId]].RemoveProxy(node);
        table.DynamicNode[proxyId] = NoNode;
    }

    private void BufferMove(int proxyId)
    {
        if (moveCount == moveBuffer.Length) Array.Resize(ref moveBuffer, moveBuffer.Length * 2);
        moveBuffer[moveCount++] = proxyId;
    }

    private void UnbufferMove(int proxyId)
    {
        for (var i = 0; i < moveCount; i++)
            if (moveBuffer[i] == proxyId) moveBuffer[i] = NoNode;
    }
}
