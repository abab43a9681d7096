/*
 * Answers what a gun's stat is worth before upgrades, and passes purchases and record lookups to
 * UpgradesData under the gun's type. FindStartValue first makes sure the projectile's values have
 * been copied when the stat needs them, then StartValue picks the number out of properties. Both
 * depend on properties, which keeps the copied values for later calls.
 */
using Brawlvane.Combat;

namespace Flopnik.Upgrades;

/// <summary>The upgrades of one gun.</summary>
public sealed class WeaponUpgradeSetting : UpgradeSetting<WeaponType, WeaponUpgradeField>
{
    public WeaponStartProperties properties = new();

    public override WeaponUpgradeData LocalRecord => UpgradesData.Instance.GetUpgradeData(type, isLocal: true)!;

    public override bool Upgrade(out WeaponUpgradeField raised) => UpgradesData.Instance.Upgrade(type, out raised);

    public override FieldImage<WeaponUpgradeField>? FieldImageOf(WeaponUpgradeField field) =>
        LevelSettings.Current.upgradeSettings.weaponFieldImages.Find(image => image.type == field);

    /// <summary>The interval between shots reads as shots a second, to one decimal.</summary>
    protected override float Shown(WeaponUpgradeField field, float value) =>
        field == WeaponUpgradeField.rate && value > 0 ? MathF.Round(10 / value, MidpointRounding.ToEven) / 10 : value;

    protected override float? FindStartValue(WeaponUpgradeField field)
    {
        // Only these two stats live on the projectile, so the others never cause one to be built.
        // Repeated calls are cheap, as ReadProjectile returns at once after its first run.
        if (field is WeaponUpgradeField.bulletLifeTime or WeaponUpgradeField.crabSpeed)
            properties.ReadProjectile(type);
        return StartValue(field);
    }

    /// <summary>
    /// Null means the gun has no such stat: the field isn't listed, or its projectile lacks the
    /// component. Spread doubles the stored half angle, so 5 gives 10. Life time prefers
    /// BulletDestroy and falls back to the explosion's timer.
    /// </summary>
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
