namespace Brawlvane.Engine.Physics;

/// <summary>A touch between two solid shapes, as one of them sees it.</summary>
/// <param name="Shape">The other side's shape.</param>
/// <param name="OwnShape">The receiver's shape.</param>
/// <param name="Point">Where they first touched, in the world.</param>
/// <param name="Normal">The surface's direction there, pointing at the receiver.</param>
/// <param name="RelativeVelocity">The other side's velocity less the receiver's, just before the touch.</param>
public readonly record struct Contact(Shape Shape, Shape OwnShape, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity)
{
    /// <summary>The object that carries the other side's shape.</summary>
    public SceneObject Other => Shape.Owner;

    /// <summary>The other side's body; scenery has none.</summary>
    public RigidBody? Body => Shape.Body;
}
