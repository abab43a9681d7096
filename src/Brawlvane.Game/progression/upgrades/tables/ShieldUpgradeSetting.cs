/*
 * Ties one pickup shield to the shared tier and price logic of UpgradeSetting. Progress and
 * purchases go through UpgradesData by shield type, while the values before upgrades come from
 * bdata, which UpgradeSettings.Read must assign first.
 */
using Brawlvane.Combat;
using Flopnik.Boosts;

namespace Flopnik.Upgrades;

/// <summary>The upgrades of one pickup shield.</summary>
public sealed class ShieldUpgradeSetting : UpgradeSetting<ShieldType, ShieldUpgradeField>
{
    /// <summary>
    /// Holds defaults until Read replaces it with the boost data that the boosts also get.
    /// </summary>
    public BoostData bdata = new();

    public override ShieldUpgradeData LocalRecord => UpgradesData.Instance.GetUpgradeData(type, isLocal: true)!;

    public override bool Upgrade(out ShieldUpgradeField raised) => UpgradesData.Instance.Upgrade(type, out raised);

    public override FieldImage<ShieldUpgradeField>? FieldImageOf(ShieldUpgradeField field) =>
        LevelSettings.Current.upgradeSettings.shieldFieldImages.Find(image => image.type == field);

    /// <summary>
    /// Each shield lists only the stats it has. Any other pair, such as basic with damage, gives
    /// null, so GetStartValue logs an error and returns 0; a new upgradable stat needs a case here.
    /// </summary>
    protected override float? FindStartValue(ShieldUpgradeField field) => (type, field) switch
    {
        (ShieldType.basic, ShieldUpgradeField.hp) => bdata.BasicShield.hp,
        (ShieldType.basic, ShieldUpgradeField.resistance) => bdata.BasicShield.absorb,
        (ShieldType.shock, ShieldUpgradeField.hp) => bdata.LightningShield.hp,
        (ShieldType.shock, ShieldUpgradeField.resistance) => bdata.LightningShield.absorb,
        (ShieldType.shock, ShieldUpgradeField.damage) => bdata.LightningShield.damage,
        (ShieldType.thorns, ShieldUpgradeField.hp) => bdata.SpinesShield.hp,
        (ShieldType.thorns, ShieldUpgradeField.resistance) => bdata.SpinesShield.absorb,
        (ShieldType.thorns, ShieldUpgradeField.damage) => bdata.SpinesShield.damage,
        (ShieldType.thorns, ShieldUpgradeField.distance) => bdata.SpinesShield.distance,
        (ShieldType.mirror, ShieldUpgradeField.hp) => bdata.MirrorShield.hp,
        (ShieldType.mirror, ShieldUpgradeField.resistance) => bdata.MirrorShield.absorb,
        (ShieldType.mirror, ShieldUpgradeField.reflect) => bdata.MirrorShield.reflection,
        _ => null,
    };
}
