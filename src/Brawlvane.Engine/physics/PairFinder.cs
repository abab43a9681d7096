using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Brawlvane.Engine.Physics;

/// <summary>
/// The solver's broad phase. Like the library's own, it pairs the fixtures whose boxes overlap after any of them moved and
/// hands the pairs over in the same order; but it leaves out at once the pairs that the solver would turn away unseen: two
/// pieces of one body, two bodies that can't move, bodies whose joint keeps them apart, and shapes that don't meet. A
/// fighter's limbs overlap one another all the time, and so each step no longer sorts and visits hundreds of such pairs.
/// </summary>
internal sealed class PairFinder : IBroadPhase
{
    private readonly DynamicTree<FixtureProxy> tree = new();
    private readonly BroadPhaseQueryCallback collect;
    private int[] moved = new int[16];
    private long[] pairs = new long[16];
    private int movedCount, pairCount, asking;
    private Fixture? askingFixture;

    public PairFinder() => collect = Collect;

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        var proxy = tree.AddProxy(ref aabb);
        ProxyCount++;
        Moved(proxy);
        return proxy;
    }

    public void RemoveProxy(int proxyId)
    {
        for (var i = 0; i < movedCount; i++)
        {
            if (moved[i] == proxyId)
                moved[i] = -1;
        }

        ProxyCount--;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, SolverVector displacement)
    {
        if (tree.MoveProxy(proxyId, ref aabb, displacement))
            Moved(proxyId);
    }

    public void TouchProxy(int proxyId) => Moved(proxyId);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => tree.SetUserData(proxyId, proxy);

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    public void ShiftOrigin(SolverVector newOrigin) => tree.ShiftOrigin(newOrigin);

    /// <summary>Hands each new pair over once, ordered by the larger proxy and then the smaller, as the library does.</summary>
    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        for (var i = 0; i < movedCount; i++)
        {
            asking = moved[i];
            if (asking == -1)
                continue;
            askingFixture = tree.GetUserData(asking).Fixture;
            var box = tree.GetFatAABB(asking);
            tree.Query(collect, ref box);
        }

        (movedCount, askingFixture) = (0, null);
        Array.Sort(pairs, 0, pairCount);
        for (var i = 0; i < pairCount; i++)
        {
            if (i > 0 && pairs[i] == pairs[i - 1])
                continue;
            callback((int)(pairs[i] & uint.MaxValue), (int)(pairs[i] >> 32));
        }
    }

    private void Moved(int proxy)
    {
        if (movedCount == moved.Length)
            Array.Resize(ref moved, moved.Length * 2);
        moved[movedCount++] = proxy;
    }

    private bool Collect(int proxy)
    {
        if (proxy == asking || !MayTouch(tree.GetUserData(proxy).Fixture, askingFixture!))
            return true;
        if (pairCount == pairs.Length)
            Array.Resize(ref pairs, pairs.Length * 2);
        var (low, high) = (Math.Min(proxy, asking), Math.Max(proxy, asking));
        pairs[pairCount++] = (long)high << 32 | (uint)low;
        return true;
    }

    /// <summary>What the solver asks before it makes a contact of a pair, short of whether the pair has one already.</summary>
    private static bool MayTouch(Fixture a, Fixture b)
    {
        var (bodyA, bodyB) = (a.Body, b.Body);
        if (bodyA == bodyB || (bodyA.BodyType != BodyType.Dynamic && bodyB.BodyType != BodyType.Dynamic))
            return false;
        var grouped = a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup;
        if (grouped ? a.CollisionGroup < 0
            : (a.CollidesWith & b.CollisionCategories) == Category.None || (b.CollidesWith & a.CollisionCategories) == Category.None)
            return false;
        for (var edge = bodyB.JointList; edge is not null; edge = edge.Next)
        {
            if (edge.Other == bodyA && !edge.Joint.CollideConnected)
                return false;
        }

        return ((Shape)a.Tag).Meets((Shape)b.Tag);
    }
}
