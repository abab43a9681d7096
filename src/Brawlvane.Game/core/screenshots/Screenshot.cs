namespace Brawlvane.Core;

/// <summary>Keeps pictures of a match's busiest moments for the results screen to share.</summary>
public sealed class Screenshot : Component
{
    // TODO: capture the arena without the HUD, once a match for each of the two effect counts and at a fighter's death.
    public void Take25Effects() { }

    public void Take30Effects() { }
}
