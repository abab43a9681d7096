namespace Brawlvane.Combat;

/// <summary>A floating damage or heal number.</summary>
public sealed class HealingNumbers : Component
{
    // TODO: the digits, up to three of them.
    public void SetNumbers(int num) { }
}
