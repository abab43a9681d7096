using Brawlvane.Core;
using Brawlvane.Meta;
using Flopnik.Upgrades;

namespace Brawlvane.Workbench;

/// <summary>
/// A player who has finished the tutorials and the guide and played five matches. The game's tests share this file.
/// </summary>
internal static class PractisedPlayer
{
    private const int Matches = 5;

    public static void WriteTo(string home, Brawlvane.Progression.HeroType? hero = null)
    {
        using var run = new HeadlessRun(home: home);
        var profile = PlayerGlobalSettings.Instance;
        profile.tutorialsFinished = PlayerGlobalSettings.AllTutorials;
        profile.customMenu = PlayerGlobalSettings.GuideOver;
        profile.gdpr = true;
        profile.winCountForAds = Math.Max(profile.winCountForAds, Matches);
        profile.SaveToDefaultPath();

        for (var played = LocalStatsData.Instance.GetLocalStat(LocalStat.pve); played < Matches; played++)
            LocalStatsData.Instance.AddLocalStat(LocalStat.pve);
        UpgradesData.Instance.SaveToDefaultPath();
        DailyQuestData.Instance.SaveToDefaultPath();
        if (hero is { } chosen)
        {
            var heroes = SaveFile.Instance.heroSaveSettings;
            heroes.selectedHero = chosen;
            if (!heroes.unlockedHeroes.Contains(chosen))
                heroes.unlockedHeroes.Add(chosen);
        }
        SaveFile.Instance.Save();

        // The stores survive a bad disk and only log it.
        if (run.Logged.Find(entry => entry.Level != LogLevel.Info).Message is { } problem)
            throw new IOException(problem);
    }
}
