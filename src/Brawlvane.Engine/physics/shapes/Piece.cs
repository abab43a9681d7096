namespace Brawlvane.Engine.Physics;

/// <summary>
/// A convex part of a shape: a circle (one point and a radius), a segment (two points) or a counter-clockwise polygon.
/// Triggers and probes test these directly, so they cost the solver nothing and work between steps.
/// </summary>
internal sealed class Piece(Vector2[] local, float radius = 0)
{
    /// <summary>The points in the frame of the body.</summary>
    public Vector2[] Local { get; } = local;

    public Vector2[] Points { get; } = new Vector2[local.Length];

    public float Radius { get; set; } = radius;

    public static Piece Circle(Vector2 centre, float radius) => new([centre], radius);

    public static Piece Polygon(in Matrix3x2 toFrame, params Vector2[] corners)
    {
        for (var i = 0; i < corners.Length; i++)
            corners[i] = Vector2.Transform(corners[i], toFrame);
        var piece = new Piece(corners);
        if (piece.Measure().Area < 0)
            Array.Reverse(corners);
        return piece;
    }

    /// <summary>Area, centre, and the second moment of area about the frame's origin.</summary>
    public (float Area, Vector2 Centre, float Moment) Measure()
    {
        if (Local.Length == 1)
        {
            var disc = MathF.PI * Radius * Radius;
            return (disc, Local[0], disc * (Radius * Radius / 2 + Local[0].LengthSquared()));
        }

        float area = 0, moment = 0;
        var centre = Vector2.Zero;
        for (var i = 0; i < Local.Length; i++)
        {
            Vector2 a = Local[i], b = Local[(i + 1) % Local.Length];
            var triangle = Units.Cross(a, b) / 2;
            area += triangle;
            centre += (a + b) * (triangle / 3);
            moment += triangle / 6 * (a.LengthSquared() + Vector2.Dot(a, b) + b.LengthSquared());
        }

        return (area, area == 0 ? Local[0] : centre / area, moment);
    }

    /// <summary>Puts the piece in the world and widens the bounds to hold it.</summary>
    public void Place(in Matrix3x2 toWorld, ref Vector2 min, ref Vector2 max)
    {
        for (var i = 0; i < Local.Length; i++)
        {
            Points[i] = Vector2.Transform(Local[i], toWorld);
            min = Vector2.Min(min, Points[i] - new Vector2(Radius));
            max = Vector2.Max(max, Points[i] + new Vector2(Radius));
        }
    }

    public bool Overlaps(Piece other)
    {
        if (other.Points.Length == 1)
            return Reaches(other.Points[0], other.Radius);
        if (Points.Length == 1)
            return other.Reaches(Points[0], Radius);
        return !HasSideFacingAway(other) && !other.HasSideFacingAway(this);
    }

    /// <summary>Whether the piece comes within a distance of a point.</summary>
    public bool Reaches(Vector2 point, float distance)
    {
        var reach = (distance + Radius) * (distance + Radius);
        var inside = Points.Length > 2;
        for (var i = 0; i < Points.Length; i++)
        {
            Vector2 side = Side(i), offset = point - Points[i];
            var along = side == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(offset, side) / side.LengthSquared(), 0, 1);
            if (Vector2.DistanceSquared(offset, side * along) <= reach)
                return true;
            inside &= Units.Cross(side, offset) > 0;
        }

        return inside;
    }

    /// <summary>The distance along a unit direction to the piece: 0 from inside, infinite for a miss.</summary>
    public float Cast(Vector2 origin, Vector2 direction, out Vector2 normal)
    {
        normal = -direction;
        if (Reaches(origin, 0))
            return 0;
        if (Points.Length == 1)
            return CastCircle(origin, direction, ref normal);

        var nearest = float.PositiveInfinity;
        for (var i = 0; i < Points.Length; i++)
        {
            Vector2 side = Side(i), offset = Points[i] - origin;
            var facing = Units.Cross(direction, side);
            if (facing >= 0)
                continue;
            float distance = Units.Cross(offset, side) / facing, along = Units.Cross(offset, direction) / facing;
            if (distance >= 0 && distance < nearest && along is >= -1e-5f and <= 1 + 1e-5f)
                (nearest, normal) = (distance, Vector2.Normalize(new(side.Y, -side.X)));
        }

        return nearest;
    }

    private float CastCircle(Vector2 origin, Vector2 direction, ref Vector2 normal)
    {
        var offset = Points[0] - origin;
        float along = Vector2.Dot(offset, direction), aside = Units.Cross(offset, direction);
        if (along < 0 || MathF.Abs(aside) >= Radius)
            return float.PositiveInfinity;
        var distance = along - MathF.Sqrt(Radius * Radius - aside * aside);
        normal = (direction * distance - offset) / Radius;
        return distance;
    }

    private Vector2 Side(int i) => Points[i + 1 == Points.Length ? 0 : i + 1] - Points[i];

    private bool HasSideFacingAway(Piece other)
    {
        for (var i = 0; i < Points.Length; i++)
        {
            var side = Side(i);
            var allOutside = true;
            foreach (var point in other.Points)
                allOutside &= Units.Cross(side, point - Points[i]) < 0;
            if (allOutside)
                return true;
        }

        return false;
    }
}
