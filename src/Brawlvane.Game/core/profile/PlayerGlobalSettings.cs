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

    private readonly ISaveLoadDataHandler saveLoadDataHandler = new SaveManager("PlayerGlobalSettings");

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

    public void SaveToDefaultPath()
    {
        if (LevelSettings.Current.jsonSaves)
        {
            SaveToJSON(PlainPath);
            return;
        }
        GameDebug.Log("Saving encrypted player global settings", true);
        saveLoadDataHandler.Save(this);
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
