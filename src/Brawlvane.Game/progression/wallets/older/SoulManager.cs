namespace Brawlvane.Progression;

/// <summary>The older soul counter.</summary>
public sealed class SoulManager : ConsumableManager
{
    protected override ref int Stored => ref Section.souls;
}
