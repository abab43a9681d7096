namespace ArtificialIntelligence.Data;

/// <summary>Loads, changes and saves the bots' difficulty record, which lies enciphered in the data folder as "AIEasy".</summary>
public sealed class BotAssetManager
{
    public const string RecordName = "AIEasy";

    public AIEasy asset = AIEasy.FirstRun();

    public static string Folder => App.DataFolder + "/";

    public static bool Exists => File.Exists(Folder + RecordName);

    /// <summary>The first bot on a device writes the first-run record; every later one reads it.</summary>
    public void InitializeAsset()
    {
        if (Exists)
            Load();
        else
            Save();
    }

    /// <summary>Reads the record over the first-run values, so that a damaged one plays as a new device would.</summary>
    public void Load() => asset = Read();

    /// <summary>The record as it lies; the first-run values when there is none or it can't be read.</summary>
    public static AIEasy Read() => LoadManager.LoadBinary(AIEasy.FirstRun(), RecordName, Folder);

    /// <param name="durable">
    /// Off for the writes that every bot makes as its arena loads: a power cut then costs at most one game's count.
    /// </param>
    public void Save(bool durable = true)
    {
        asset = asset.Copy();
        LoadManager.SaveBinary(asset, RecordName, Folder, durable);
    }

    /// <summary>Counts one more bot game.</summary>
    public void SaveGame()
    {
        asset.gameWithBotPlayed++;
        Save(durable: false);
    }

    /// <summary>The settings of a practised player's bots: true aim, every pickup sought, punching.</summary>
    public void SetNormalSettings()
    {
        (asset.targetShootingOffset, asset.meleePunchRate, asset.aimRateInSeconds) = (0, 0, 0);
        (asset.checkForBetterGun, asset.checkForShields, asset.checkForBoost, asset.checkForFirstAidKit, asset.canAttackMelee) =
            (true, true, true, true, true);
        Save();
    }
}
