using Brawlvane.Combat;
using Newtonsoft.Json;

namespace Flopnik.Upgrades;

/// <summary>All upgrade records of one player. Its JSON is both a saved file and what an online opponent receives.</summary>
public sealed class UpgradesList
{
    public List<WeaponUpgradeData> weaponUpgrades = [];
    public List<ShieldUpgradeData> shieldUpgrades = [];
    public List<BonusUpgradeData> bonusUpgrades = [];

    /// <summary>
    /// What an opponent sent, made safe to fight against: a record that is missing, unreadable, repeated or beyond what
    /// the tables allow counts as untouched, so a broken or forged list can only make the opponent weaker.
    /// </summary>
    public static UpgradesList FromPeer(string? json)
    {
        UpgradesList? sent = null;
        try
        {
            sent = json is null ? null : JsonConvert.DeserializeObject<UpgradesList>(json);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidCastException or OverflowException)
        {
            Log.Warning($"The opponent's upgrades could not be read, so they fight without: {error.Message}");
        }
        return new UpgradesList
        {
            weaponUpgrades = Checked<WeaponUpgradeData, WeaponType, WeaponUpgradeField>(sent?.weaponUpgrades),
            shieldUpgrades = Checked<ShieldUpgradeData, ShieldType, ShieldUpgradeField>(sent?.shieldUpgrades),
            bonusUpgrades = Checked<BonusUpgradeData, BonusType, BonusUpgradeField>(sent?.bonusUpgrades),
        };
    }

    public string ToJson(bool indented = false) =>
        JsonConvert.SerializeObject(this, indented ? Formatting.Indented : Formatting.None).ReplaceLineEndings("\n");

    /// <summary>Swaps each record for the other list's record of the same item, where it has one.</summary>
    internal void ReplaceWith(UpgradesList other)
    {
        Replace(weaponUpgrades, other.weaponUpgrades, record => record.type);
        Replace(shieldUpgrades, other.shieldUpgrades, record => record.type);
        Replace(bonusUpgrades, other.bonusUpgrades, record => record.type);
    }

    private static List<TRecord> Checked<TRecord, TType, TField>(List<TRecord>? sent)
        where TRecord : UpgradeRecord<TType, TField>, new()
        where TType : struct, Enum
        where TField : struct, Enum
    {
        var kept = new List<TRecord>();
        foreach (var type in Enum.GetValues<TType>())
        {
            var records = sent?.FindAll(record => record is not null && record.type.Equals(type)) ?? [];
            kept.Add(records is [{ } only] && only.IsPossible() ? only : new TRecord { type = type });
        }
        return kept;
    }

    private static void Replace<TRecord>(List<TRecord> records, List<TRecord> others, Func<TRecord, Enum> itemOf)
    {
        for (var i = 0; i < records.Count; i++)
            records[i] = others.FindLast(other => itemOf(other).Equals(itemOf(records[i]))) ?? records[i];
    }
}
