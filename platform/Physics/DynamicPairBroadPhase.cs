using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Deadrows.Platform;

/// <summary>
/// The library's dynamic-tree broad phase, except that it never pairs two shapes of which neither
/// belongs to a dynamic body: such a pair can never become a contact in the library, and the platform
/// finds kinematic–static and kinematic–kinematic overlaps itself. Without this, a crowd of animated
/// (kinematic) parts standing in one place fills the pair buffer with pairs that are sorted and thrown
/// away every step.
/// </summary>
internal sealed class DynamicPairBroadPhase : IBroadPhase
{
    private const int NoProxy = -1;

    private readonly DynamicTree<FixtureProxy> tree = new();
    private readonly BroadPhaseQueryCallback queryCallback;
    private int[] moveBuffer = new int[64];
    private int moveCount;
    private long[] pairBuffer = new long[256];
    private int pairCount;
    private int queryProxyId;
    private bool queryIsDynamic;

    public DynamicPairBroadPhase() => queryCallback = QueryCallback;

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        var proxyId = tree.AddProxy(ref aabb);
        ProxyCount++;
        BufferMove(proxyId);
        return proxyId;
    }

    public void RemoveProxy(int proxyId)
    {
        UnbufferMove(proxyId);
        ProxyCount--;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, XnaVector2 displacement)
    {
        if (tree.MoveProxy(proxyId, ref aabb, displacement)) BufferMove(proxyId);
    }

    public void TouchProxy(int proxyId) => BufferMove(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => tree.SetUserData(proxyId, proxy);

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    public void ShiftOrigin(XnaVector2 newOrigin) => tree.ShiftOrigin(newOrigin);

    /// <summary>Reports each new overlapping pair of moved shapes once, smaller proxy id first.</summary>
    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        for (var i = 0; i < moveCount; i++)
        {
            queryProxyId = moveBuffer[i];
            if (queryProxyId == NoProxy) continue;
            tree.GetFatAABB(queryProxyId, out var fatAabb);
            queryIsDynamic = IsDynamic(queryProxyId);
            tree.Query(queryCallback, ref fatAabb);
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

    private bool QueryCallback(int proxyId)
    {
        if (proxyId == queryProxyId) return true;
        if (!queryIsDynamic && !IsDynamic(proxyId)) return true;
        if (pairCount == pairBuffer.Length) Array.Resize(ref pairBuffer, pairBuffer.Length * 2);
        var low = Math.Min(proxyId, queryProxyId);
        var high = Math.Max(proxyId, queryProxyId);
        pairBuffer[pairCount++] = ((long)low << 32) | (uint)high;
        return true;
    }

    private bool IsDynamic(int proxyId) => tree.GetUserData(proxyId).Fixture.Body.BodyType == BodyType.Dynamic;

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
