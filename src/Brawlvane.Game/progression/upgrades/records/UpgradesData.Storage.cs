using System.Text;
using Brawlvane.Combat;

namespace Flopnik.Upgrades;

// The encrypted record holds both lists; the plain file holds the local player's alone.
public sealed partial class UpgradesData
{
    private readonly ISaveLoadDataHandler saveLoadDataHandler = new SaveManager("UpgradesData");

    private static string PlainPath => App.DataFolder + "/upgradesData.json";

    /// <summary>Reads the records and adds an untouched one for every item that has none.</summary>
    public void Load()
    {
        if (LevelSettings.Current.jsonSaves)
            LoadFromJSON(PlainPath);
        else
            PlainRecord.MigrateAndLoad(this, PlainPath, saveLoadDataHandler, plainPart: localPlayer);
        AddMissingRecords(localPlayer);
    }

    public void LoadFromJSON(string path)
    {
        if (PlainRecord.Load(localPlayer, path) == LoadResult.Loaded)
            GameDebug.Log("Upgrades Data loaded", true);
    }

    public void SaveToDefaultPath()
    {
        if (LevelSettings.Current.jsonSaves)
            SaveToJSON(PlainPath);
        else
            saveLoadDataHandler.Save(this);
    }

    public void SaveToJSON(string path)
    {
        GameDebug.LogFormat("Saving upgrades data to {0}", true, path);
        WritePlain(localPlayer, path);
    }

    /// <summary>Writes the opponent's records out, as a start for a new bot template.</summary>
    public void SaveBotJSON()
    {
        GameDebug.Log("Saving bot upgrades data", true);
        WritePlain(otherPlayer, App.DataFolder + "/upgradesDataBot.json");
    }

    private static void WritePlain(UpgradesList list, string path) =>
        RecordFile.WriteOrAlert(() => path, Encoding.UTF8.GetBytes(list.ToJson(indented: true)));

    private void AddMissingRecords(UpgradesList list)
    {
        AddMissing<WeaponUpgradeData, WeaponType, WeaponUpgradeField>(list.weaponUpgrades);
        AddMissing<ShieldUpgradeData, ShieldType, ShieldUpgradeField>(list.shieldUpgrades);
        AddMissing<BonusUpgradeData, BonusType, BonusUpgradeField>(list.bonusUpgrades);
        SaveToDefaultPath();
    }

    private static void AddMissing<TRecord, TType, TField>(List<TRecord> records)
        where TRecord : UpgradeRecord<TType, TField>, new()
        where TType : struct, Enum
        where TField : struct, Enum
    {
        // A hand-edited file can hold a null where a record belongs.
        records.RemoveAll(record => record is null);
        var missing = Enum.GetValues<TType>().Except(records.Select(record => record.type)).ToList();
        records.AddRange(missing.Select(type => new TRecord { type = type }));
    }
}
