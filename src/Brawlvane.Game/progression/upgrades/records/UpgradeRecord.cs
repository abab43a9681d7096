using Newtonsoft.Json;

namespace Flopnik.Upgrades;

/// <summary>
/// One player's progress with one item. A family's record adds the stats, each the amount to add to the item's own
/// value. In JSON the type comes first, then the stats, then the two counters.
/// </summary>
[JsonObject(MemberSerialization.Fields)]
public abstract class UpgradeRecord<TType, TField>
    where TType : struct, Enum
    where TField : struct, Enum
{
    /// <summary>How near a stat must be to its tier's total to count as there, since its steps don't add up exactly.</summary>
    private const float Tolerance = 0.0001f;

    [JsonProperty(Order = -2)]
    public TType type;

    /// <summary>Purchases made in the current tier.</summary>
    [JsonProperty(Order = 1)]
    public int level;

    /// <summary>The number of completed tiers; 3 means fully upgraded.</summary>
    [JsonProperty(Order = 2)]
    public int currentTier;

    /// <summary>This item's entry in the upgrade tables.</summary>
    protected abstract UpgradeSetting<TType, TField> Setting { get; }

    public float GetValue(TField field) => Enum.IsDefined(field) ? Stat(field) : 0;

    public void SetValue(TField field, float value)
    {
        if (Enum.IsDefined(field))
            Stat(field) = value;
    }

    public void AddValue(TField field, float value) => SetValue(field, GetValue(field) + value);

    public void ClearAll()
    {
        foreach (var field in Enum.GetValues<TField>())
            SetValue(field, 0);
        level = 0;
        currentTier = 0;
    }

    /// <summary>Whether the stat is still short of the end of the current tier.</summary>
    public bool CanUpgradeField(TField field) =>
        MathF.Abs(MathF.Abs(GetValue(field)) - MathF.Abs(Setting.TotalAfter(currentTier, field))) > Tolerance;

    /// <summary>Makes one purchase, on a stat drawn from those that can take it. Without such a stat nothing changes.</summary>
    internal bool TryRaise(out TField raised)
    {
        var tier = Setting.Tier(currentTier);
        var eligible = Enum.GetValues<TField>().Where(field => tier.ValueNotNull(field) && CanUpgradeField(field)).ToList();
        raised = default;
        if (eligible.Count == 0)
            return false;

        raised = Rng.Pick(eligible);
        if (++level < tier.levelsToEndTier)
            AddValue(raised, tier.GetFieldValue(raised) / tier.UpgradeK(raised));
        else
            CompleteTier();
        return true;
    }

    /// <summary>Rebuilds the completed tiers from the tables and returns the purchases left to make again.</summary>
    internal int RewindToTierStart()
    {
        var (tiers, purchases) = (Math.Min(currentTier, UpgradesData.TierCount), level);
        ClearAll();
        while (currentTier < tiers)
            CompleteTier();
        return tiers < UpgradesData.TierCount ? purchases : 0;
    }

    /// <summary>
    /// Whether the record could have been bought: its counters lie within the tiers and each stat is finite, leans the
    /// table's way and goes no further than the last tier takes it.
    /// </summary>
    internal bool IsPossible()
    {
        if (!Enum.IsDefined(type) || currentTier is < 0 or > UpgradesData.TierCount || level < 0
            || level > Math.Max(1, Setting.Tier(currentTier).levelsToEndTier))
        {
            return false;
        }
        foreach (var field in Enum.GetValues<TField>())
        {
            var (value, most) = (GetValue(field), Setting.TotalAfter(UpgradesData.TierCount - 1, field));
            if (!float.IsFinite(value) || MathF.Abs(value) > MathF.Abs(most) + Tolerance
                || (value != 0 && MathF.Sign(value) != MathF.Sign(most)))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The field that holds a stat of the family.</summary>
    protected abstract ref float Stat(TField field);

    /// <summary>Lands on the table's totals exactly, whatever error the steps left.</summary>
    private void CompleteTier()
    {
        foreach (var entry in Setting.Tier(currentTier).fields)
            SetValue(entry.field, Setting.TotalAfter(currentTier, entry.field));
        level = 0;
        currentTier++;
    }
}
