/*
 * Checks what PlayerGlobalSettings and SaveFile leave on disk and how they take over older files.
 * Records in the Save folder are encrypted and are read back through Stored, while settings.json
 * is plain text. The folders and the Instance objects follow the current HeadlessRun, so a test
 * first prepares files or settings under that run's home and then loads or saves.
 */
using Brawlvane.Progression;
using Newtonsoft.Json.Linq;

namespace Brawlvane.Game.Tests.Profile;

public sealed class ProfileTests : IDisposable
{
    private readonly HeadlessRun run = new();

    /// <summary>
    /// Field initialisers run before this body, so App.DataFolder already points into the home of
    /// the new run.
    /// </summary>
    public ProfileTests() => Directory.CreateDirectory(SaveFolder);

    private static string SaveFolder => App.DataFolder + "/Save";
    private static string PlainProfile => App.DataFolder + "/settings.json";

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_stored_keys_and_their_order_stay_as_existing_saves_have_them()
    {
        PlayerGlobalSettings.Instance.SaveToDefaultPath();

        // The keys are compared as one string, so a key that is renamed, added, removed or moved
        // fails the test.
        Assert.Equal(
            "points energy souls timeEnergy openedPacks controlsType sound music vibro tutorialsFinished customMenu "
            + "winCountForAds winCountForAdsPvP premium premiumTime gdpr EnteringInMenuCount StarterPackStart isStarterShowed "
            + "isStarterPurchased isMasterPurchased MasterPackStart isMasterShowed VIPPackStart firstPlay firstPlayDateSaved "
            + "ShowMasterBannerFirstTimeOnGO rateFirstTimeShowed winCountForStarterPack easyLevelsPlays levelsPlays "
            + "chestTime questTime rouletteTime name hideFlags",
            Keys(Stored("PlayerGlobalSettings")));
        Assert.Equal(
            "consumableData sessionSettings heroSaveSettings rouletteModificationsAsset storySaveSettings name hideFlags",
            Keys(Stored("Settings.asset")));
        // The key of the session settings is kept in the record, but nothing of their content is
        // stored.
        Assert.Empty(Stored("Settings.asset")["sessionSettings"]!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_plain_profile_is_deleted_only_once_it_is_safely_encrypted(bool saveFails)
    {
        File.WriteAllText(PlainProfile, """{"points": 77, "levelsPlays": ["asia 1"]}""");
        // A directory under the record's own name makes writing that file fail. The plain profile
        // is then the only copy on disk and has to stay, though its values are loaded all the
        // same.
        if (saveFails)
            Directory.CreateDirectory(SaveFolder + "/PlayerGlobalSettings");

        var profile = PlayerGlobalSettings.Instance;
        profile.Load();

        Assert.Equal(77, profile.Points);
        Assert.Equal(["asia 1"], profile.LevelsPlays);
        Assert.Equal(saveFails, File.Exists(PlainProfile));
        if (!saveFails)
            Assert.Equal(77, Stored("PlayerGlobalSettings")["points"]);
    }

    [Fact]
    public void With_plain_saves_on_the_profile_is_a_readable_file()
    {
        // Must be set before saving, as it decides which of the two files is written.
        LevelSettings.Current.jsonSaves = true;

        PlayerGlobalSettings.Instance.Souls = 3;
        PlayerGlobalSettings.Instance.SaveToDefaultPath();

        Assert.Equal(3, JObject.Parse(File.ReadAllText(PlainProfile))["souls"]);
        Assert.False(File.Exists(SaveFolder + "/PlayerGlobalSettings"));
    }

    [Fact]
    public void Older_hero_files_are_taken_over_and_the_later_selected_hero_wins()
    {
        // Sorted by enum value, so that the expected list and the "later" hero hold whichever of
        // the two has the lower value. Both files claim to be selected, and the second in this
        // order has to win.
        HeroType[] owned = [.. new[] { HeroType.Lunetta, HeroType.Vexa }.Order()];
        foreach (var hero in owned)
            LoadManager.SaveCharacterData(new() { characterType = hero, isUnlocked = true, isSelected = true });

        SaveFile.Instance.Load();

        // Rookie, whom every player has, comes first.
        Assert.Equal([HeroType.Man, .. owned], SaveFile.Instance.heroSaveSettings.unlockedHeroes);
        Assert.Equal(owned[1], PlayerGlobalSettings.Instance.GetCurrentType());
    }

    [Fact]
    public void The_main_save_is_written_when_the_game_closes()
    {
        // A second run on the same home changes the hero and is closed without an explicit save,
        // so only its disposal can have written the change.
        using (new HeadlessRun(home: run.Home))
            SaveFile.Instance.heroSaveSettings.selectedHero = HeroType.Vexa;

        // Instance belongs to the current run, so the hero read next must come from the shared
        // home and not from the memory of the closed run.
        run.Runtime.MakeCurrent();
        Assert.Equal(HeroType.Vexa, SaveFile.Instance.heroSaveSettings.selectedHero);
    }

    private static JObject Stored(string name) =>
        JObject.Parse(new MD5Cryptography().Decrypting(File.ReadAllText($"{SaveFolder}/{name}")));

    /// <summary>
    /// Properties come in the order of the file, which makes the comparison sensitive to order.
    /// </summary>
    private static string Keys(JObject record) => string.Join(' ', record.Properties().Select(key => key.Name));
}
