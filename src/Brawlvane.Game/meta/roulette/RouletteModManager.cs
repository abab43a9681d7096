namespace Flopnik.Roulette;

/// <summary>The roulette's chance modifiers, which outlive scene loads and follow what the player does.</summary>
public sealed class RouletteModManager : Component
{
    private static readonly RunLocal<RouletteModManager> current = new();

    // TODO: the modifier record and its counters; until then there is none.
    public static RouletteModManager? instance => current.Value;

    /// <summary>Counts a lost match, or resets the count after a won one.</summary>
    public void OnLooseCount(bool lose)
    {
    }

    // TODO: the modifiers that a bought hero moves.
    public void OnPurchaseCharacter()
    {
    }
}
