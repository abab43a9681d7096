/*
 * Stores a boost's three upgrade amounts and maps each upgrade field to its variable, so that
 * UpgradeRecord can read, raise and clear them generically.
 */
namespace Flopnik.Upgrades;

/// <summary>What upgrades add to one boost.</summary>
public sealed class BonusUpgradeData : UpgradeRecord<BonusType, BonusUpgradeField>
{
    /// <summary>Health that a first-aid kit gives.</summary>
    public float hitPointAid;

    /// <summary>Seconds that the boost lasts.</summary>
    public float time;

    /// <summary>An amoeba's health.</summary>
    public float bulletHp;

    public float HitPointAid { get => hitPointAid; set => hitPointAid = value; }
    public float Time { get => time; set => time = value; }
    public float BulletHp { get => bulletHp; set => bulletHp = value; }

    /// <summary>
    /// Looked up by type on each access, so type must be set before a purchase or tier check.
    /// </summary>
    protected override BonusUpgradeSetting Setting => LevelSettings.Current.upgradeSettings.GetUpgradeSettings(type);

    /// <summary>
    /// Returns a reference because UpgradeRecord assigns through it as well as reading.
    /// </summary>
    protected override ref float Stat(BonusUpgradeField field)
    {
        switch (field)
        {
            // The hp stat lives in hitPointAid; an amoeba's health has its own field, bulletHp.
            case BonusUpgradeField.hp: return ref hitPointAid;
            case BonusUpgradeField.time: return ref time;
            case BonusUpgradeField.bulletHp: return ref bulletHp;
            default: throw new ArgumentOutOfRangeException(nameof(field));
        }
    }
}
