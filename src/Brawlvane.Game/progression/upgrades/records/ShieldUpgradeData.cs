using Brawlvane.Combat;

namespace Flopnik.Upgrades;

/// <summary>What upgrades add to one pickup shield.</summary>
public sealed class ShieldUpgradeData : UpgradeRecord<ShieldType, ShieldUpgradeField>
{
    /// <summary>Percent of damage absorbed.</summary>
    public float resistance;

    /// <summary>The shield's own health.</summary>
    public float hp;

    /// <summary>Health taken from whoever touches the shield.</summary>
    public float damage;

    /// <summary>Reach of the thorns, in world units.</summary>
    public float distance;

    /// <summary>A mirror's reflection.</summary>
    public float reflect;

    public float Resistance { get => resistance; set => resistance = value; }
    public float Hp { get => hp; set => hp = value; }
    public float Damage { get => damage; set => damage = value; }
    public float Distance { get => distance; set => distance = value; }
    public float Reflect { get => reflect; set => reflect = value; }

    protected override ShieldUpgradeSetting Setting => LevelSettings.Current.upgradeSettings.GetUpgradeSettings(type);

    protected override ref float Stat(ShieldUpgradeField field)
    {
        switch (field)
        {
            case ShieldUpgradeField.resistance: return ref resistance;
            case ShieldUpgradeField.hp: return ref hp;
            case ShieldUpgradeField.damage: return ref damage;
            case ShieldUpgradeField.distance: return ref distance;
            case ShieldUpgradeField.reflect: return ref reflect;
            default: throw new ArgumentOutOfRangeException(nameof(field));
        }
    }
}
