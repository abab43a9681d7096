using nkast.Aether.Physics2D.Collision;

namespace Brawlvane.Engine.Physics;

/// <summary>
/// Finds running shapes by place, and remembers which have moved since overlaps were last looked for. Triggers are also
/// kept apart, since a solid shape that moved looks among them only.
/// </summary>
internal sealed class ShapeIndex
{
    private readonly DynamicTree<Shape> tree = new(), triggers = new();
    private readonly List<Shape> found = [];
    private readonly BroadPhaseQueryCallback collect, collectTrigger;
    private readonly BroadPhaseRayCastCallback collectAlongRay;

    public ShapeIndex()
    {
        collect = proxy =>
        {
            found.Add(tree.GetUserData(proxy));
            return true;
        };
        collectTrigger = proxy =>
        {
            found.Add(triggers.GetUserData(proxy));
            return true;
        };
        collectAlongRay = (ref ray, proxy) =>
        {
            found.Add(tree.GetUserData(proxy));
            return ray.MaxFraction;
        };
    }

    public HashSet<Shape> Running { get; } = [];

    public List<Shape> Stirred { get; } = [];

    /// <summary>The number of the step whose overlaps are looked for next.</summary>
    public long Step { get; private set; }

    public void EndStep()
    {
        Stirred.Clear();

        // The last search's shapes would otherwise stay held through a scene without any, such as the menu after a match.
        found.Clear();
        Step++;
    }

    /// <summary>
    /// The most that a shape's box in the index reaches ahead of it along its last move, in world units: a shape that keeps
    /// moving then leaves its box less often, and one that jumps far gets no lead at all.
    /// </summary>
    private const float MostLead = 1;

    /// <summary>Puts a shape where it is now; <paramref name="moved"/> is how far its bounds went since the last time.</summary>
    public void Update(Shape shape, Vector2 moved = default)
    {
        if (shape.StirredStep != Step)
            Stirred.Add(shape);
        shape.StirredStep = Step;
        if (shape.Pieces.Count == 0)
        {
            RemoveProxy(shape);
            return;
        }

        var box = new AABB(shape.Min.ToSolver(), shape.Max.ToSolver());
        var lead = moved.LengthSquared() is > 0 and <= MostLead * MostLead ? moved.ToSolver() : default;
        Place(tree, ref shape.Proxy, shape, ref box, lead);
        if (shape.IsTrigger)
            Place(triggers, ref shape.TriggerProxy, shape, ref box, lead);
        else
            RemoveProxy(triggers, ref shape.TriggerProxy);
    }

    public void Remove(Shape shape)
    {
        Running.Remove(shape);
        RemoveProxy(shape);
    }

    /// <summary>The shapes that may reach into a box. The list is good until the next search.</summary>
    public List<Shape> Near(Vector2 min, Vector2 max)
    {
        found.Clear();
        var box = new AABB(min.ToSolver(), max.ToSolver());
        tree.Query(collect, ref box);
        return found;
    }

    /// <summary>The triggers that may reach into a box. The list is good until the next search.</summary>
    public List<Shape> TriggersNear(Vector2 min, Vector2 max)
    {
        found.Clear();
        var box = new AABB(min.ToSolver(), max.ToSolver());
        triggers.Query(collectTrigger, ref box);
        return found;
    }

    /// <summary>The shapes that may cross a line. The list is good until the next search.</summary>
    public List<Shape> Along(Vector2 from, Vector2 to)
    {
        if (from == to)
            return Near(from, to);
        found.Clear();
        var ray = new RayCastInput { Point1 = from.ToSolver(), Point2 = to.ToSolver(), MaxFraction = 1 };
        tree.RayCast(collectAlongRay, ref ray);
        return found;
    }

    private static void Place(DynamicTree<Shape> tree, ref int proxy, Shape shape, ref AABB box,
        nkast.Aether.Physics2D.Common.Vector2 lead)
    {
        if (proxy >= 0)
        {
            tree.MoveProxy(proxy, ref box, lead);
            return;
        }

        proxy = tree.AddProxy(ref box);
        tree.SetUserData(proxy, shape);
    }

    private void RemoveProxy(Shape shape)
    {
        RemoveProxy(tree, ref shape.Proxy);
        RemoveProxy(triggers, ref shape.TriggerProxy);
    }

    private static void RemoveProxy(DynamicTree<Shape> tree, ref int proxy)
    {
        if (proxy >= 0)
        {
            // The tree keeps a freed node's data until the node is used again, which would hold the shape's whole scene.
            tree.SetUserData(proxy, null!);
            tree.RemoveProxy(proxy);
        }

        proxy = -1;
    }
}
