namespace Brawlvane.Combat;

/// <summary>Moves a body's centre of mass to a marked point, so that it hangs and tumbles the way its picture suggests.</summary>
public sealed class PointOfMass : Component
{
    public required Transform massPoint;
    public required RigidBody rb;

    protected override void OnStart() => rb.CentreOfMass = rb.Transform.InverseTransformPoint(massPoint.Position);
}
