namespace Brawlvane.Combat;

/// <summary>The spots of an arena that the match and the item spawner ask for.</summary>
public sealed class ArenaPoints : Component
{
    public required Transform leftSpawn;
    public required Transform rightSpawn;

    /// <summary>Where guns and pickups drop in.</summary>
    public List<Transform> items = [];
}
