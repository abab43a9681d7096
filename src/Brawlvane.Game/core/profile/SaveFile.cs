using Brawlvane.Match;
using Brawlvane.Meta;
using Brawlvane.Progression;

namespace Brawlvane.Core;

/// <summary>
/// The main save: hero ownership, story progress and two older sections. Callers change a section and call
/// <see cref="Save"/>; it is saved once more when the game closes.
/// </summary>
public sealed class SaveFile
{
    private static readonly RunLocal<SaveFile> current = new();

    public Consumable consumableData = new();
    public SessionSettings sessionSettings = new();
    public HeroSaveSettings heroSaveSettings = new();
    public RouletteModificationsAsset rouletteModificationsAsset = new();
    public StorySave storySaveSettings = new();

    private readonly ISaveLoadDataHandler saveLoadDataHandler = new SaveManager();

    /// <summary>The main save of this run, loaded on first use.</summary>
    public static SaveFile Instance => current.Value ?? Create();

    public void Save() => saveLoadDataHandler.Save(this);

    public void Load()
    {
        storySaveSettings.loosesPerLevel.Clear();
        storySaveSettings.rewardRecieved.Clear();
        storySaveSettings.ClearBeforLoad();
        heroSaveSettings.ClearHeroesListBeforeLoad();
        saveLoadDataHandler.Load(this);
        heroSaveSettings.OwnTheFirstHero();

        if (!storySaveSettings.ShowBannerAtStartGame())
            storySaveSettings.ShowBanner = false;
    }

    /// <summary>Takes hero ownership over from the older one-file-a-hero records.</summary>
    public void DataReSet()
    {
        foreach (var hero in Enum.GetValues<HeroType>().Where(hero => hero != HeroType.None))
        {
            var older = LoadManager.LoadCharacterData(new() { characterType = hero });
            if (older.isSelected)
                heroSaveSettings.selectedHero = hero;
            if (older.isUnlocked && !heroSaveSettings.unlockedHeroes.Contains(hero))
                heroSaveSettings.unlockedHeroes.Add(hero);
        }
        Save();
    }

    private static SaveFile Create()
    {
        var save = current.Value = new();
        Runtime.Current.System<ClosingSave>();
        if (!File.Exists(Path.Combine(App.DataFolder, "Save", SettingsPath.MainSaveName)))
            save.DataReSet();
        save.Load();
        return save;
    }

    private sealed class ClosingSave : RuntimeSystem
    {
        protected override void OnShutdown() => Instance.Save();
    }
}
