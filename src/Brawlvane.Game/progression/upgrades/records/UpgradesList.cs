using Newtonsoft.Json;

namespace Flopnik.Upgrades;

/// <summary>All upgrade records of one player. Its JSON is both a saved file and what an online opponent receives.</summary>
public sealed class UpgradesList
{
    public List<WeaponUpgradeData> weaponUpgrades = [];
    public List<ShieldUpgradeData> shieldUpgrades = [];
    public List<BonusUpgradeData> bonusUpgrades = [];

    public string ToJson(bool indented = false) =>
        JsonConvert.SerializeObject(this, indented ? Formatting.Indented : Formatting.None).ReplaceLineEndings("\n");

    /// <summary>Swaps each record for the other list's record of the same item, where it has one.</summary>
    internal void ReplaceWith(UpgradesList other)
    {
        Replace(weaponUpgrades, other.weaponUpgrades, record => record.type);
        Replace(shieldUpgrades, other.shieldUpgrades, record => record.type);
        Replace(bonusUpgrades, other.bonusUpgrades, record => record.type);
    }

    private static void Replace<TRecord>(List<TRecord> records, List<TRecord> others, Func<TRecord, Enum> itemOf)
    {
        for (var i = 0; i < records.Count; i++)
            records[i] = others.FindLast(other => itemOf(other).Equals(itemOf(records[i]))) ?? records[i];
    }
}
