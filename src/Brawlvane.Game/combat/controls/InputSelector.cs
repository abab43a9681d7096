namespace Brawlvane.Combat;

/// <summary>Lays out the on-screen controls for the scheme the player chose, and shows a fist or a sight on the aim pad.</summary>
public sealed class InputSelector : Component
{
    /// <summary>The local fighter, set when it is spawned.</summary>
    public Person.Player? pl;

    // TODO: the three schemes, the pads and the jump button.
}
