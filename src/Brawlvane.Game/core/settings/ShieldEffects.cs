using Brawlvane.Combat;

namespace Brawlvane.Core;

/// <summary>The bubble that each kind of pickup shield raises.</summary>
public sealed class ShieldEffects
{
    // TODO: list the four bubbles once they have templates.
    public ShieldEffect[] shieldEffects = [];
}

public sealed record ShieldEffect(ShieldType type, Template shield);
