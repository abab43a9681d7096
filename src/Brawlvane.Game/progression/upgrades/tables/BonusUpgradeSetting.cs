/*
 * Ties one boost to the shared tier and price logic of UpgradeSetting: records and purchases go
 * through UpgradesData by type, and start values come from bdata.
 */
using Flopnik.Boosts;

namespace Flopnik.Upgrades;

/// <summary>The upgrades of one boost.</summary>
public sealed class BonusUpgradeSetting : UpgradeSetting<BonusType, BonusUpgradeField>
{
    /// <summary>
    /// Holds defaults until UpgradeSettings.Read assigns the loaded values.
    /// </summary>
    public BoostData bdata = new();

    public override BonusUpgradeData LocalRecord => UpgradesData.Instance.GetUpgradeData(type, isLocal: true)!;

    public override bool Upgrade(out BonusUpgradeField raised) => UpgradesData.Instance.Upgrade(type, out raised);

    public override FieldImage<BonusUpgradeField>? FieldImageOf(BonusUpgradeField field) =>
        LevelSettings.Current.upgradeSettings.bonusFieldImages.Find(image => image.type == field);

    /// <summary>
    /// A pair without a case, such as antiGrav with hp, gives null, and GetStartValue then logs an
    /// error and returns 0.
    /// </summary>
    protected override float? FindStartValue(BonusUpgradeField field) => (type, field) switch
    {
        (BonusType.jetPack, BonusUpgradeField.time) => bdata.jetWorkTime,
        (BonusType.antiGrav, BonusUpgradeField.time) => bdata.antigravityWorkTime,
        (BonusType.firstAid, BonusUpgradeField.hp) => bdata.firstAidHp,
        (BonusType.amoeba, BonusUpgradeField.bulletHp) => bdata.amebaHp,
        _ => null,
    };
}
