using Flopnik.Boosts;

namespace Flopnik.Upgrades;

/// <summary>The upgrades of one boost.</summary>
public sealed class BonusUpgradeSetting : UpgradeSetting<BonusType, BonusUpgradeField>
{
    public BoostData bdata = new();

    protected override BonusUpgradeData LocalRecord => UpgradesData.Instance.GetUpgradeData(type, isLocal: true)!;

    protected override float? FindStartValue(BonusUpgradeField field) => (type, field) switch
    {
        (BonusType.jetPack, BonusUpgradeField.time) => bdata.jetWorkTime,
        (BonusType.antiGrav, BonusUpgradeField.time) => bdata.antigravityWorkTime,
        (BonusType.firstAid, BonusUpgradeField.hp) => bdata.firstAidHp,
        (BonusType.amoeba, BonusUpgradeField.bulletHp) => bdata.amebaHp,
        _ => null,
    };
}
