namespace Brawlvane.Combat;

/// <summary>A row of an item spawner's table: what it drops, and how often against the other rows.</summary>
public sealed class DropItem
{
    /// <summary>The pooled arena item: a gun, a boost, a first-aid kit, a shield or a mine.</summary>
    public Template? gun;

    /// <summary>The row's weight; 0 never drops.</summary>
    public int dropChance;
}
