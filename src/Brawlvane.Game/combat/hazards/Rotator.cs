namespace Brawlvane.Combat;

/// <summary>Turns its object steadily about the view axis, as saw blades and fans do.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees a second; negative turns clockwise.</summary>
    public float rotSpeed = 90;

    protected override void OnPhysicsStep() => Transform.LocalRotation += rotSpeed * Time.StepLength;
}
