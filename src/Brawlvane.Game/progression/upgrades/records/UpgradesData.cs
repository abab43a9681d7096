using Brawlvane.Combat;
using Brawlvane.Meta;

namespace Flopnik.Upgrades;

/// <summary>The upgrades of the local player and of the current opponent, and the purchases that change the former.</summary>
public sealed partial class UpgradesData
{
    public const int TierCount = 3;

    private static readonly RunLocal<UpgradesData> current = new();

    /// <summary>Once loaded, holds a record for every weapon, shield and boost.</summary>
    public UpgradesList localPlayer = new();

    /// <summary>The bot's records, or those that an online opponent sent.</summary>
    public UpgradesList otherPlayer = new();

    /// <summary>The upgrades of this run, loaded on first use.</summary>
    public static UpgradesData Instance
    {
        get
        {
            if (current.Value is null)
                (current.Value = new()).Load();
            return current.Value;
        }
    }

    /// <summary>Null only for an opponent whose list lacks the item.</summary>
    public WeaponUpgradeData? GetUpgradeData(WeaponType type, bool isLocal) =>
        ListOf(isLocal).weaponUpgrades.Find(record => record.type == type);

    public ShieldUpgradeData? GetUpgradeData(ShieldType type, bool isLocal) =>
        ListOf(isLocal).shieldUpgrades.Find(record => record.type == type);

    public BonusUpgradeData? GetUpgradeData(BonusType type, bool isLocal) =>
        ListOf(isLocal).bonusUpgrades.Find(record => record.type == type);

    /// <summary>Makes one purchase and saves it. False means that nothing could be raised, so nothing may be charged.</summary>
    /// <param name="type">The item.</param>
    /// <param name="id">The stat that was raised.</param>
    public bool Upgrade(WeaponType type, out WeaponUpgradeField id) => Purchase(GetUpgradeData(type, isLocal: true)!, out id);

    /// <inheritdoc cref="Upgrade(WeaponType, out WeaponUpgradeField)"/>
    public bool Upgrade(ShieldType type, out ShieldUpgradeField id) => Purchase(GetUpgradeData(type, isLocal: true)!, out id);

    /// <inheritdoc cref="Upgrade(WeaponType, out WeaponUpgradeField)"/>
    public bool Upgrade(BonusType type, out BonusUpgradeField id) => Purchase(GetUpgradeData(type, isLocal: true)!, out id);

    /// <summary>Counts the player's first completed tier and, after that, every fully upgraded item.</summary>
    public void UpgradeStatistic(int tier)
    {
        if (BackendStats.instance is not { } backend || tier != (backend.GetStatistic(StatName.upgrade) <= 0 ? 1 : TierCount))
            return;
        backend.IncrementLocalStat(StatName.upgrade, 1, true);
        backend.ShowNewAchievements();
    }

    /// <summary>Makes the opponent's records those of a bot, whoever the opponent was before.</summary>
    public void SetBotUpgrades()
    {
        // A human opponent's upgrades would otherwise stay on every item that the bot's template leaves alone.
        otherPlayer = new();
        AddMissingRecords(otherPlayer);
        LevelSettings.Current.upgradeSettings.SetBotSettings();
    }

    public void SetOtherMultiUpgrades(UpgradesList list) => otherPlayer = list;

    /// <summary>Forgets the local player's records; <see cref="Load"/> must follow.</summary>
    public void ClearData() => localPlayer = new();

    /// <summary>Works the local player's stats out afresh from the tables, keeping the number of purchases.</summary>
    public void RecountUpgrades()
    {
        localPlayer.weaponUpgrades.ForEach(Recount);
        localPlayer.bonusUpgrades.ForEach(Recount);
        localPlayer.shieldUpgrades.ForEach(Recount);
        SaveToDefaultPath();
        GameDebug.Log("Recounted", true);
    }

    private UpgradesList ListOf(bool isLocal) => isLocal ? localPlayer : otherPlayer;

    private bool Purchase<TType, TField>(UpgradeRecord<TType, TField> record, out TField id)
        where TType : struct, Enum
        where TField : struct, Enum
    {
        var tierBefore = record.currentTier;
        if (!record.TryRaise(out id))
            return false;

        if (record.currentTier != tierBefore)
            UpgradeStatistic(record.currentTier);
        DailyQuestData.Instance.AddStatistic(DailyStatName.upgrade, 1);
        SaveToDefaultPath();
        return true;
    }

    private void Recount<TType, TField>(UpgradeRecord<TType, TField> record)
        where TType : struct, Enum
        where TField : struct, Enum
    {
        var purchases = record.RewindToTierStart();
        while (purchases > 0 && Purchase(record, out _))
            purchases--;
    }
}
