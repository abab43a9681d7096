using Brawlvane.Combat;
using Flopnik.Boosts;

namespace Flopnik.Upgrades;

/// <summary>
/// The upgrade tables, with each family's items in screen order. A look-up never fails: it takes the first match, and
/// without one gives an empty setting, an empty tier, 0 or null.
/// </summary>
public sealed class UpgradeSettings
{
    public WeaponUpgradeSetting[] weaponUpgrades = [];
    public BonusUpgradeSetting[] bonusUpgrades = [];
    public ShieldUpgradeSetting[] shieldUpgrades = [];
    public List<BotUpgradeTemplate> botUpgrades = [];
    public List<FieldImage<WeaponUpgradeField>> weaponFieldImages = [];
    public List<FieldImage<BonusUpgradeField>> bonusFieldImages = [];
    public List<FieldImage<ShieldUpgradeField>> shieldFieldImages = [];

    /// <summary>Reads the tables and points every item at its values before upgrades.</summary>
    public static UpgradeSettings Read()
    {
        const string gunsFile = "tuning/guns.json";
        var tables = Content.Read<UpgradeSettings>("tuning/upgrades.json");
        var guns = Content.Read<List<WeaponStartProperties>>(gunsFile);
        var boosts = BoostData.Read();
        foreach (var weapon in tables.weaponUpgrades)
        {
            weapon.properties = guns.Find(gun => gun.gunAsset.weaponType == weapon.type)
                ?? throw new ContentException(gunsFile, $"no gun has the \"weaponType\" {weapon.type}");
        }
        foreach (var shield in tables.shieldUpgrades)
            shield.bdata = boosts;
        foreach (var bonus in tables.bonusUpgrades)
            bonus.bdata = boosts;
        return tables;
    }

    public WeaponUpgradeSetting GetUpgradeSettings(WeaponType type) =>
        Array.Find(weaponUpgrades, item => item.type == type) ?? new();

    public ShieldUpgradeSetting GetUpgradeSettings(ShieldType type) =>
        Array.Find(shieldUpgrades, item => item.type == type) ?? new();

    public BonusUpgradeSetting GetUpgradeSettings(BonusType type) =>
        Array.Find(bonusUpgrades, item => item.type == type) ?? new();

    public UpgradeTier<WeaponUpgradeField> GetTierData(WeaponType type, int tier) => GetUpgradeSettings(type).Tier(tier);

    public UpgradeTier<ShieldUpgradeField> GetTierData(ShieldType type, int tier) => GetUpgradeSettings(type).Tier(tier);

    public UpgradeTier<BonusUpgradeField> GetTierData(BonusType type, int tier) => GetUpgradeSettings(type).Tier(tier);

    /// <summary>One tier's amount for a stat, not the sum up to it.</summary>
    public float GetTierEndValue(WeaponType type, WeaponUpgradeField field, int tier) =>
        GetTierData(type, tier).GetFieldValue(field);

    public float GetTierEndValue(ShieldType type, ShieldUpgradeField field, int tier) =>
        GetTierData(type, tier).GetFieldValue(field);

    public float GetTierEndValue(BonusType type, BonusUpgradeField field, int tier) =>
        GetTierData(type, tier).GetFieldValue(field);

    public string? GetTypeImage(WeaponUpgradeField field) => Find(weaponFieldImages, field)?.image;

    public string? GetTypeImage(ShieldUpgradeField field) => Find(shieldFieldImages, field)?.image;

    public string? GetTypeImage(BonusUpgradeField field) => Find(bonusFieldImages, field)?.image;

    public string? GetTypeDesc(WeaponUpgradeField field) => Find(weaponFieldImages, field)?.desc;

    public string? GetTypeDesc(ShieldUpgradeField field) => Find(shieldFieldImages, field)?.desc;

    public string? GetTypeDesc(BonusUpgradeField field) => Find(bonusFieldImages, field)?.desc;

    /// <summary>Gives the opponent the records of the template for the profile's bot level, if there is one.</summary>
    public void SetBotSettings()
    {
        if (botUpgrades.Find(template => template.level == PlayerGlobalSettings.Instance.botLevel)?.settings is { } records)
            UpgradesData.Instance.otherPlayer.ReplaceWith(records);
    }

    private static FieldImage<TField>? Find<TField>(List<FieldImage<TField>> images, TField field)
        where TField : struct, Enum => images.Find(image => image.type.Equals(field));
}
