using Brawlvane.Combat;

namespace Flopnik.Upgrades;

/// <summary>The upgrades of one gun.</summary>
public sealed class WeaponUpgradeSetting : UpgradeSetting<WeaponType, WeaponUpgradeField>
{
    public WeaponStartProperties properties = new();

    protected override WeaponUpgradeData LocalRecord => UpgradesData.Instance.GetUpgradeData(type, isLocal: true)!;

    protected override float? FindStartValue(WeaponUpgradeField field)
    {
        if (field is WeaponUpgradeField.bulletLifeTime or WeaponUpgradeField.crabSpeed)
            properties.ReadProjectile(type);
        return StartValue(field);
    }

    private float? StartValue(WeaponUpgradeField field) => field switch
    {
        WeaponUpgradeField.damage => properties.bulletImpactAsset.damage,
        WeaponUpgradeField.rate => properties.gunAsset.fireRate,
        WeaponUpgradeField.distance => properties.gunAsset.bulletSpeed,
        WeaponUpgradeField.spread => properties.gunAsset.halfSpreadAngle * 2,
        WeaponUpgradeField.extraShot => properties.gunAsset.shotsToCooldown,
        WeaponUpgradeField.bulletLifeTime => properties.bulletDestroy?.lifeTime ?? properties.explosion?.timeToExplosion,
        WeaponUpgradeField.cooldown => properties.gunAsset.cooldownTime,
        WeaponUpgradeField.extraBurst => properties.gunAsset.burstAmount,
        WeaponUpgradeField.crabSpeed => properties.crab?.horSpeed,
        _ => null,
    };
}
