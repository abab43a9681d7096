using Brawlvane.Progression;

namespace Brawlvane.Core;

/// <summary>
/// The player profile: wallet, switches, progress counters and offer flags, beside a few values that last one run.
/// Whoever changes a stored field calls <see cref="SaveToDefaultPath"/> at once.
/// </summary>
public sealed partial class PlayerGlobalSettings
{
    /// <summary>The value of <see cref="tutorialsFinished"/> after the last tutorial.</summary>
    public const int AllTutorials = 2;

    /// <summary>The value of <see cref="customMenu"/> after the first-visit guide.</summary>
    public const int GuideOver = 5;

    private static readonly RunLocal<PlayerGlobalSettings> current = new();

    private const string RecordName = "PlayerGlobalSettings";

    private readonly ISaveLoadDataHandler saveLoadDataHandler = new SaveManager(RecordName);

    /// <summary>
    /// The record file as this profile last read or wrote it; null when there was none. A profile writes only over that
    /// record, so that one which never read it, such as one left with its defaults, cannot put them over the player's.
    /// </summary>
    private byte[]? knownRecord;

    /// <summary>The profile of this run, loaded on first use.</summary>
    public static PlayerGlobalSettings Instance
    {
        get
        {
            if (current.Value is { } profile)
                return profile;
            current.Value = profile = new();
            profile.Load();
            return profile;
        }
    }

    /// <summary>Tutorials and guide are behind this player, so the game starts in the menu and keeps their records.</summary>
    public bool IsReturningPlayer => tutorialsFinished >= AllTutorials && customMenu >= GuideOver;

    private static string PlainPath => App.DataFolder + "/settings.json";

    private static string RecordPath => LevelSettings.Current.jsonSaves ? PlainPath : Path.Combine(App.DataFolder, "Save", RecordName);

    /// <summary>Writes the profile, unless the record on disk is a readable one that this profile has not read.</summary>
    public void SaveToDefaultPath()
    {
        if (!MayWriteRecord())
            return;
        if (LevelSettings.Current.jsonSaves)
        {
            SaveToJSON(PlainPath);
        }
        else
        {
            GameDebug.Log("Saving encrypted player global settings", true);
            saveLoadDataHandler.Save(this);
        }
        knownRecord = RecordOnDisk();
    }

    public void SaveToJSON(string path)
    {
        GameDebug.Log("Saving json game settings to " + path, true);
        PlainRecord.Save(this, path);
    }

    public LoadResult LoadFromJSON(string path)
    {
        var result = PlainRecord.Load(this, path);
        GameDebug.Log("Player Settings from json loaded", result == LoadResult.Loaded);
        return result;
    }

    /// <summary>Fills the profile from disk. Without a file it keeps the values it has.</summary>
    public void Load()
    {
        var result = LevelSettings.Current.jsonSaves ? LoadPlain() : LoadEncrypted();
        // A record that could not be read is not known, even if it reads now: one held by another program for a moment
        // is whole, and these defaults must not go over it.
        knownRecord = result == LoadResult.Unreadable ? null : RecordOnDisk();
        if (result == LoadResult.Unreadable)
        {
            // Passing for a new player would have the other records wiped, at this start or the next.
            // The consent went with the file, so it is asked for again.
            tutorialsFinished = AllTutorials;
            customMenu = GuideOver;
        }
        else if (IsReturningPlayer && !gdpr)
        {
            // This player began before there was a consent panel.
            gdpr = true;
            SaveToDefaultPath();
        }
        LoadSelectedCharacter();
    }

    public void LoadSelectedCharacter() => currentData = GetCurrentObject();

    /// <summary>The hero being played; the default hero when none was chosen.</summary>
    public HeroType GetCurrentType()
    {
        if (currentData == HeroType.None)
            currentData = HeroType.Man;
        return currentData;
    }

    /// <summary>The hero selected in the main save.</summary>
    public HeroType GetCurrentObject() => SaveFile.Instance.heroSaveSettings.selectedHero;

    /// <summary>
    /// Whether the record on disk is the one that this profile read or wrote last, or there is none, or it is damaged (it
    /// is then set aside as a load would). Anything else was never this profile's, and keeps what it holds.
    /// </summary>
    private bool MayWriteRecord()
    {
        if (RecordOnDisk() is not { } onDisk || knownRecord is { } known && onDisk.AsSpan().SequenceEqual(known))
            return true;
        var probe = new PlayerGlobalSettings();
        var readable = LevelSettings.Current.jsonSaves
            ? PlainRecord.Load(probe, PlainPath)
            : probe.saveLoadDataHandler.Load(probe);
        if (readable != LoadResult.Loaded)
            return true;
        Log.Warning($"The profile was not saved: the record on disk ({probe.points} coins, {probe.energy} energy) is not the "
            + "one that this profile read, and it is kept.");
        GlobalController.ShowSaveError();
        return false;
    }

    /// <summary>The record file's bytes; null without one, or when it cannot be read.</summary>
    private static byte[]? RecordOnDisk()
    {
        try
        {
            return File.Exists(RecordPath) ? File.ReadAllBytes(RecordPath) : null;
        }
        catch (Exception failure) when (RecordFile.IsDiskFailure(failure))
        {
            return null;
        }
    }

    private LoadResult LoadPlain()
    {
        var result = LoadFromJSON(PlainPath);
        if (result == LoadResult.Missing)
            SaveToJSON(PlainPath);
        return result;
    }

    private LoadResult LoadEncrypted()
    {
        var result = PlainRecord.MigrateAndLoad(this, PlainPath, saveLoadDataHandler);
        GameDebug.Log("Player Settings encrypted loaded", true);
        return result;
    }
}
