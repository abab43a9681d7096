namespace Brawlvane.Combat;

/// <summary>Walks a crab grenade towards its target.</summary>
public sealed class CrabController : Component
{
    // TODO: land, follow the ground and walk.
    /// <summary>Walking speed in world units a second, before upgrades.</summary>
    public float horSpeed;
}
