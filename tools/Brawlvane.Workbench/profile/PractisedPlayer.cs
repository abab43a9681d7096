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
        // The guide has the player buy the free hero.
        var heroes = SaveFile.Instance.heroSaveSettings;
        foreach (var owned in (Brawlvane.Progression.HeroType[])[Brawlvane.Progression.HeroType.Man, hero ?? Brawlvane.Progression.HeroType.Man])
        {
            if (!heroes.unlockedHeroes.Contains(owned))
                heroes.unlockedHeroes.Add(owned);
        }
        heroes.selectedHero = hero ?? heroes.selectedHero;
        SaveFile.Instance.Save();

        // The stores survive a bad disk and only log it.
        if (run.Logged.Find(entry => entry.Level != LogLevel.Info).Message is { } problem)
            throw new IOException(problem);
    }
}
