using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Deadrows.Platform;

/// <summary>
/// The library's dynamic-tree broad phase, except that it never pairs two shapes of which neither
/// belongs to a dynamic body: such a pair can never become a contact in the library, and the platform
/// finds kinematic–static and kinematic–kinematic overlaps itself. A moved shape of a kinematic or
/// static body therefore looks only among the dynamic bodies' shapes, which a second tree holds under
/// their boxes from the first: a crowd of animated parts never walks the crowd's own branches of the
/// tree, and the pairs found (and their ids) are those of the one tree. Pairs whose layers do not meet
/// are turned away as they are found, before they are buffered, sorted and looked up among the contacts:
/// a heap of bodies on one layer beside a crowd on another costs only the tree walk.
/// </summary>
internal sealed class DynamicPairBroadPhase : IBroadPhase
{
    private const int NoProxy = -1;

    private readonly DynamicTree<FixtureProxy> tree = new();
    // Each dynamic proxy again, under a box that holds its fat box in the tree; its data is the proxy id.
    private readonly DynamicTree<int> dynamicTree = new();
    private readonly BroadPhaseQueryCallback queryCallback;
    private readonly BroadPhaseQueryCallback dynamicQueryCallback;
    // By proxy id: its node in the dynamic tree, or none for a shape of a kinematic or static body.
    private int[] dynamicNodes = new int[64];
    private int[] moveBuffer = new int[64];
    private int moveCount;
    private long[] pairBuffer = new long[256];
    private int pairCount;
    private int queryProxyId;
    private Fixture? queryFixture;
    private readonly Func<Fixture, Fixture, bool> meets;

    /// <param name="meets">Whether two shapes may touch at all (their layers); asked again when a shape is touched.</param>
    public DynamicPairBroadPhase(Func<Fixture, Fixture, bool> meets)
    {
        this.meets = meets;
        queryCallback = QueryCallback;
        dynamicQueryCallback = DynamicQueryCallback;
    }

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        var proxyId = tree.AddProxy(ref aabb);
        if (proxyId >= dynamicNodes.Length) Array.Resize(ref dynamicNodes, Math.Max(proxyId + 1, dynamicNodes.Length * 2));
        dynamicNodes[proxyId] = NoProxy;
        ProxyCount++;
        BufferMove(proxyId);
        return proxyId;
    }

    public void RemoveProxy(int proxyId)
    {
        UnbufferMove(proxyId);
        LeaveDynamicTree(proxyId);
        ProxyCount--;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, XnaVector2 displacement)
    {
        if (!tree.MoveProxy(proxyId, ref aabb, displacement)) return;
        BufferMove(proxyId);
        var node = dynamicNodes[proxyId];
        if (node == NoProxy) return;
        tree.GetFatAABB(proxyId, out var fatAabb);
        dynamicTree.MoveProxy(node, ref fatAabb, displacement);
    }

    /// <summary>Also called when the body changed type: the shape joins or leaves the dynamic tree.</summary>
    public void TouchProxy(int proxyId)
    {
        FollowBodyType(proxyId);
        BufferMove(proxyId);
    }

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        tree.SetUserData(proxyId, proxy);
        FollowBodyType(proxyId);
    }

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    public void ShiftOrigin(XnaVector2 newOrigin)
    {
        tree.ShiftOrigin(newOrigin);
        dynamicTree.ShiftOrigin(newOrigin);
    }

    /// <summary>Reports each new overlapping pair of moved shapes once, smaller proxy id first.</summary>
    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        for (var i = 0; i < moveCount; i++)
        {
            queryProxyId = moveBuffer[i];
            if (queryProxyId == NoProxy) continue;
            queryFixture = tree.GetUserData(queryProxyId).Fixture;
            tree.GetFatAABB(queryProxyId, out var fatAabb);
            if (dynamicNodes[queryProxyId] != NoProxy) tree.Query(queryCallback, ref fatAabb);
            else dynamicTree.Query(dynamicQueryCallback, ref fatAabb);
        }
        moveCount = 0;
        queryFixture = null;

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

    /// <summary>A moved dynamic shape pairs with every shape whose fat box it meets.</summary>
    private bool QueryCallback(int proxyId)
    {
        if (proxyId != queryProxyId && Meets(proxyId)) AddPair(proxyId);
        return true;
    }

    /// <summary>A moved shape of another body pairs with the dynamic shapes whose fat box (in the one tree) it meets.</summary>
    private bool DynamicQueryCallback(int node)
    {
        var proxyId = dynamicTree.GetUserData(node);
        if (tree.TestFatAABBOverlap(queryProxyId, proxyId) && Meets(proxyId)) AddPair(proxyId);
        return true;
    }

    private bool Meets(int proxyId) => meets(queryFixture!, tree.GetUserData(proxyId).Fixture);

    private void AddPair(int proxyId)
    {
        if (pairCount == pairBuffer.Length) Array.Resize(ref pairBuffer, pairBuffer.Length * 2);
        var low = Math.Min(proxyId, queryProxyId);
        var high = Math.Max(proxyId, queryProxyId);
        pairBuffer[pairCount++] = ((long)low << 32) | (uint)high;
    }

    private void FollowBodyType(int proxyId)
    {
        var dynamic = tree.GetUserData(proxyId).Fixture.Body.BodyType == BodyType.Dynamic;
        if (!dynamic)
        {
            LeaveDynamicTree(proxyId);
            return;
        }
        if (dynamicNodes[proxyId] != NoProxy) return;
        tree.GetFatAABB(proxyId, out var fatAabb);
        var node = dynamicTree.AddProxy(ref fatAabb);
        dynamicTree.SetUserData(node, proxyId);
        dynamicNodes[proxyId] = node;
    }

    private void LeaveDynamicTree(int proxyId)
    {
        var node = dynamicNodes[proxyId];
        if (node == NoProxy) return;
        dynamicTree.RemoveProxy(node);
        dynamicNodes[proxyId] = NoProxy;
    }

    private void BufferMove(int proxyId)
    {
        if (moveCount == moveBuffer.Length) Array.Resize(ref moveBuffer, moveBuffer.Length * 2);
        moveBuffer[moveCount++] = proxyId;
    }

    private void UnbufferMove(int proxyId)
    {
        for (var i = 0; i < moveCount; i++)
            if (moveBuffer[i] == proxyId) moveBuffer[i] = NoProxy;
    }
}
