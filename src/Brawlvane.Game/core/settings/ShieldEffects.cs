using Brawlvane.Combat;

namespace Brawlvane.Core;

/// <summary>The bubble that each kind of pickup shield raises.</summary>
public sealed class ShieldEffects
{
    public ShieldEffect[] shieldEffects = [.. Bubbles.All.Select(type => new ShieldEffect(type, Bubbles.Template(type)))];

    /// <summary>The bubble of the first entry that <paramref name="match"/> accepts, or none.</summary>
    public Template? GetMainEffect(Predicate<ShieldEffect> match) => Array.Find(shieldEffects, match)?.shield;
}

public sealed record ShieldEffect(ShieldType type, Template shield);
