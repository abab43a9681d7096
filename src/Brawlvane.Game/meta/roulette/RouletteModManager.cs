namespace Brawlvane.Meta;

/// <summary>Shifts the roulette's chances with what the player does between spins.</summary>
public sealed class RouletteModManager : Component
{
    private static readonly RunLocal<RouletteModManager> current = new();

    /// <summary>Null while the menu has no roulette.</summary>
    public static RouletteModManager? instance => current.Value ??= Scenes.Find<RouletteModManager>(includeInactive: true);

    // TODO: the modifiers that a bought hero moves, once the roulette is built.
    public void OnPurchaseCharacter()
    {
    }
}
