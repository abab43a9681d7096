namespace ArtificialIntelligence.Data;

/// <summary>Loads, changes and saves the bots' difficulty record, which lies enciphered in the data folder as "AIEasy".</summary>
public sealed class BotAssetManager
{
    public const string RecordName = "AIEasy";

    public AIEasy asset = AIEasy.FirstRun();

    public static string Folder => App.DataFolder + "/";

    /// <summary>The writes held back while an arena brings its bots, on this thread, which runs one game.</summary>
    [ThreadStatic]
    private static Batch? batch;

    public static bool Exists => Held() is not null || File.Exists(Folder + RecordName);

    /// <summary>
    /// Holds back the writes of the record until the returned batch is disposed, and then writes only the last, as durably
    /// as the most durable write asked for. Each bot of an arena writes the record as it wakes and the next reads it; in
    /// between, the record read is the one held.
    /// </summary>
    public static IDisposable Batched() => batch is null ? batch = new Batch(Folder) : new Batch(null);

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
    public static AIEasy Read() => Held()?.Copy() ?? LoadManager.LoadBinary(AIEasy.FirstRun(), RecordName, Folder);

    /// <param name="durable">
    /// Off for the writes that every bot makes as its arena loads: a power cut then costs at most one game's count.
    /// </param>
    public void Save(bool durable = true)
    {
        asset = asset.Copy();
        if (batch is { } held && held.Folder == Folder)
            (held.Record, held.Durable) = (asset.Copy(), held.Durable || durable);
        else
            LoadManager.SaveBinary(asset, RecordName, Folder, durable);
    }

    private static AIEasy? Held() => batch is { } held && held.Folder == Folder ? held.Record : null;

    /// <summary>A batch of writes to the record in one folder; an inner batch, with none, leaves them to the outer one.</summary>
    private sealed class Batch(string? folder) : IDisposable
    {
        public string? Folder => folder;
        public AIEasy? Record;
        public bool Durable;

        public void Dispose()
        {
            if (folder is null || batch != this)
                return;
            batch = null;
            if (Record is { } last)
                LoadManager.SaveBinary(last, RecordName, folder, Durable);
        }
    }

    /// <summary>Counts one more bot game.</summary>
    public void SaveGame()
    {
        asset.gameWithBotPlayed++;
        Save(durable: false);
    }

    /// <summary>
    /// The settings of a practised player's bots: true aim, every pickup sought, punching. A bot asks before every shot, so
    /// the record is written only when it did not hold them yet.
    /// </summary>
    public void SetNormalSettings()
    {
        if (asset is
            {
                targetShootingOffset: 0, meleePunchRate: 0, aimRateInSeconds: 0, checkForBetterGun: true,
                checkForShields: true, checkForBoost: true, checkForFirstAidKit: true, canAttackMelee: true
            })
            return;
        (asset.targetShootingOffset, asset.meleePunchRate, asset.aimRateInSeconds) = (0, 0, 0);
        (asset.checkForBetterGun, asset.checkForShields, asset.checkForBoost, asset.checkForFirstAidKit, asset.canAttackMelee) =
            (true, true, true, true, true);
        Save();
    }
}
