namespace Flopnik.Upgrades;

/// <summary>One of an item's three tiers: which stats it changes, by how much, and over how many purchases.</summary>
public sealed class UpgradeTier<TField> where TField : struct, Enum
{
    /// <summary>The number of purchases that complete the tier.</summary>
    public int levelsToEndTier;

    /// <summary>Each stat at most once, and never with the amount 0.</summary>
    public List<UpgradeFieldData<TField>> fields = [];

    /// <summary>This tier's whole amount for a stat; 0 when it leaves the stat alone.</summary>
    public float GetFieldValue(TField field) => fields.Find(entry => entry.field.Equals(field)).value;

    public bool ValueNotNull(TField field) => GetFieldValue(field) != 0;

    public bool AllValuesNull() => fields.TrueForAll(entry => entry.value == 0);

    /// <summary>
    /// Over how many purchases a stat's amount is spread. The stats share the tier's purchases evenly, and those with
    /// the largest amounts take the ones left over.
    /// </summary>
    public int UpgradeK(TField field)
    {
        var (share, leftOver) = Math.DivRem(levelsToEndTier, fields.Count);
        var largest = fields.OrderByDescending(entry => MathF.Abs(entry.value)).Take(leftOver);
        return largest.Any(entry => entry.field.Equals(field)) ? share + 1 : Math.Max(share, 1);
    }
}

/// <summary>The whole amount by which a tier changes one stat; negative where less is better.</summary>
public struct UpgradeFieldData<TField> where TField : struct, Enum
{
    public TField field;
    public float value;
}
