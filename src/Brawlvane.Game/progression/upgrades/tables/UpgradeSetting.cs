namespace Flopnik.Upgrades;

/// <summary>The upgrades of one weapon, shield or boost: its three tiers, its card and its prices.</summary>
public abstract class UpgradeSetting<TType, TField>
    where TType : struct, Enum
    where TField : struct, Enum
{
    private const int CoinsPerPurchase = 100;
    private const int SoulsPerPurchase = 5;

    /// <summary>The item's position on the upgrade screen, counted over all families. The screen sets it.</summary>
    public int index;
    public TType type;
    public UpgradeTier<TField> tier1 = new();
    public UpgradeTier<TField> tier2 = new();
    public UpgradeTier<TField> tier3 = new();
    public UpgradeMenuInfo info = new();

    /// <summary>Two amounts closer than this are the same to the screen.</summary>
    private const float SameAmount = 0.00001f;

    /// <summary>The local player's progress with this item.</summary>
    public abstract UpgradeRecord<TType, TField> LocalRecord { get; }

    /// <summary>The tier of an index from 0 to 2; an empty one for any other.</summary>
    public UpgradeTier<TField> Tier(int tier) => tier switch { 0 => tier1, 1 => tier2, 2 => tier3, _ => new() };

    /// <summary>What a record holds for a stat once the tier of this index is complete.</summary>
    public float TotalAfter(int tier, TField field) =>
        tier < 0 ? 0 : TotalAfter(tier - 1, field) + Tier(tier).GetFieldValue(field);

    public float GetTier1UpgradeValue(TField field) => TotalAfter(0, field);

    public float GetTier2UpgradeValue(TField field) => TotalAfter(1, field);

    public float GetTier3UpgradeValue(TField field) => TotalAfter(2, field);

    /// <summary>A stat's value before any upgrade; 0 for a stat that the item doesn't have.</summary>
    public float GetStartValue(TField field)
    {
        if (FindStartValue(field) is { } value)
            return value;
        GameDebug.LogError("No properties for upgrade found. Return 0", true);
        return 0;
    }

    /// <summary>The next purchase in coins. A finished item costs more than anybody can have.</summary>
    public int GetCoinPrice() => int.CreateSaturating((long)info.coinPrice + ExtraPrice(CoinsPerPurchase));

    /// <summary>The next purchase in souls, which stops growing after the first tier.</summary>
    public int GetSoulsPrice() => info.soulsPrice + ExtraSouls(SoulsPerPurchase);

    /// <summary><paramref name="i"/> for every purchase made so far.</summary>
    public int ExtraPrice(int i) => LocalRecord.currentTier switch
    {
        0 => i * LocalRecord.level,
        1 => i * (tier1.levelsToEndTier + LocalRecord.level),
        2 => i * (tier1.levelsToEndTier + tier2.levelsToEndTier + LocalRecord.level),
        _ => int.MaxValue,
    };

    /// <summary><paramref name="i"/> for every purchase made in the first tier.</summary>
    public int ExtraSouls(int i) => i * (LocalRecord.currentTier == 0 ? LocalRecord.level : tier1.levelsToEndTier);

    /// <summary>
    /// What the upgrade screen shows of a stat in a tier: the value at the tier's start until the tier's share of the
    /// stat is complete, then the value at its end; and how far the stat has come in the tier, from 0 to 1.
    /// </summary>
    public (float value, float progress) GetShopUpgradeValue(TField field, int tier)
    {
        tier = Math.Clamp(tier, 0, UpgradesData.TierCount - 1);
        var (before, end, amount) = (TotalAfter(tier - 1, field), TotalAfter(tier, field), LocalRecord.GetValue(field));
        var value = GetStartValue(field) + (MathF.Abs(amount - end) < SameAmount ? end : before);
        var share = Tier(tier).GetFieldValue(field);
        return (Shown(field, value), share == 0 ? 1 : (amount - before) / share);
    }

    /// <summary>Makes one purchase of this item for the local player and saves it; false when nothing could be raised.</summary>
    public abstract bool Upgrade(out TField raised);

    /// <summary>The picture and description of one of the family's stats.</summary>
    public abstract FieldImage<TField>? FieldImageOf(TField field);

    /// <summary>A stat's value as the player reads it.</summary>
    protected virtual float Shown(TField field, float value) => value;

    protected abstract float? FindStartValue(TField field);
}
