namespace Brawlvane.Engine.Physics;

/// <summary>Asks where shapes are. It sees every change at once, also between physics steps.</summary>
public static class Sense
{
    /// <summary>Where an endless ray stops, in world units: far outside any arena.</summary>
    private const float Horizon = 10_000;

    /// <summary>Finds the first shape along a ray. One that holds the origin is hit at distance 0.</summary>
    public static bool Ray(Vector2 origin, Vector2 direction, float length, LayerMask mask, out RayHit hit, bool triggers = true)
    {
        hit = default;
        if (direction == Vector2.Zero)
            return false;
        direction = Vector2.Normalize(direction);
        length = MathF.Min(length, Horizon);
        foreach (var shape in SyncedIndex().Along(origin, origin + direction * length))
        {
            if (!Admits(shape, mask, triggers))
                continue;
            foreach (var piece in shape.Pieces)
            {
                var distance = piece.Cast(origin, direction, out var normal);
                if (distance <= length)
                    (hit, length) = (new(shape, origin + direction * distance, normal, distance), distance);
            }
        }

        return hit.IsHit;
    }

    /// <summary>The oldest shape that overlaps a circle, if any does.</summary>
    public static Shape? Circle(Vector2 centre, float radius, LayerMask mask, bool triggers = true) =>
        Overlapping(PhysicsWorld.Current.CircleProbe(radius), new(centre, 0), mask, triggers) is [var first, ..] ? first : null;

    /// <summary>Fills a buffer with as many overlapping shapes as fit, oldest first; gives their count.</summary>
    public static int Circle(Vector2 centre, float radius, LayerMask mask, Span<Shape?> results, bool triggers = true)
    {
        var shapes = Overlapping(PhysicsWorld.Current.CircleProbe(radius), new(centre, 0), mask, triggers);
        var count = Math.Min(shapes.Count, results.Length);
        for (var i = 0; i < count; i++)
            results[i] = shapes[i];
        return count;
    }

    /// <summary>Every shape that overlaps a circle, oldest first.</summary>
    public static Shape[] CircleAll(Vector2 centre, float radius, LayerMask mask, bool triggers = true) =>
        [.. Overlapping(PhysicsWorld.Current.CircleProbe(radius), new(centre, 0), mask, triggers)];

    /// <summary>Every shape that overlaps a box turned by <paramref name="angle"/> degrees, oldest first.</summary>
    public static Shape[] BoxAll(Vector2 centre, Vector2 size, float angle, LayerMask mask, bool triggers = true)
    {
        var box = Piece.Polygon(Matrix3x2.CreateScale(size / 2), new(-1, -1), new(1, -1), new(1, 1), new(-1, 1));
        return [.. Overlapping(box, new(centre, float.DegreesToRadians(angle)), mask, triggers)];
    }

    private static List<Shape> Overlapping(Piece probe, Pose pose, LayerMask mask, bool triggers)
    {
        Vector2 min = pose.Position, max = pose.Position;
        probe.Place(pose.ToWorld, ref min, ref max);
        var shapes = SyncedIndex().Near(min, max);
        for (var i = shapes.Count - 1; i >= 0; i--)
        {
            if (!Admits(shapes[i], mask, triggers) || !Overlaps(shapes[i], probe))
                shapes.RemoveAt(i);
        }

        shapes.Sort(static (a, b) => a.Id - b.Id);
        return shapes;
    }

    internal static bool Overlaps(Shape shape, Piece probe)
    {
        foreach (var piece in shape.Pieces)
        {
            if (piece.Overlaps(probe))
                return true;
        }

        return false;
    }

    private static bool Admits(Shape shape, LayerMask mask, bool triggers) =>
        mask.Contains(shape.Layer) && (triggers || !shape.IsTrigger);

    private static ShapeIndex SyncedIndex()
    {
        var world = PhysicsWorld.Current;
        world.Sync();
        return world.Index;
    }
}
