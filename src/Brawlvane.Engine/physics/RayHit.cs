namespace Brawlvane.Engine.Physics;

/// <summary>Where a ray met a shape. The default value is a miss.</summary>
/// <param name="Shape">The shape that was hit.</param>
/// <param name="Point">The place in the world.</param>
/// <param name="Normal">The surface's outward direction.</param>
/// <param name="Distance">World units from the ray's origin.</param>
public readonly record struct RayHit(Shape Shape, Vector2 Point, Vector2 Normal, float Distance)
{
    public bool IsHit => Shape is not null;
}
