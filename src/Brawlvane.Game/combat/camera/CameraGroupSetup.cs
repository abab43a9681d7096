namespace Brawlvane.Combat;

/// <summary>Chooses what the fight camera keeps in view, and fades fighters in and out of it.</summary>
public sealed class CameraGroupSetup : Component
{
    // TODO: the target group and its weights.
    public void SetCameraPosition(Transform tr) { }

    public void SetOtherTarget() { }

    public void RemoveTarget(Transform tr) { }
}
