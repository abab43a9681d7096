using Brawlvane.Engine.UI;
using Brawlvane.Match;

namespace Brawlvane.Meta;

/// <summary>The statistics panel: the device's lifetime counters, the claimed achievement tiers, the rank and the story.</summary>
public sealed class LocalStatsMenu : Component
{
    public required Image storyImage;

    /// <summary>The story's picture before and after it is finished.</summary>
    public required Sprite notFinished, finished;

    /// <summary>The panel's rank badge, where it has one.</summary>
    public RankBadge? rank;

    public List<LocalStatEntry> entries = [];

    /// <summary>Fills the rows from the records, just before the panel opens.</summary>
    public void SetStats()
    {
        var stats = LocalStatsData.Instance;
        foreach (var entry in entries.Where(entry => entry.stat is not (LocalStat.pve or LocalStat.pvp or LocalStat.achievements)))
            entry.value.Text = $"{stats.GetLocalStat(entry.stat)}";
        if (entries.Find(entry => entry.stat == LocalStat.pve) is { } battles)
            battles.value.Text = $"{stats.GetLocalStat(LocalStat.pve)}/{stats.GetLocalStat(LocalStat.pvp)}";
        if (entries.Find(entry => entry.stat == LocalStat.achievements) is { } achievements)
            achievements.value.Text = AchievementTiers();
        if (rank is { IsDestroyed: false })
            rank.ShowRank();
        storyImage.Sprite = SaveFile.Instance.storySaveSettings.storyFinished ? finished : notFinished;
    }

    /// <summary>The tiers claimed over the three of every achievement in the catalogue, such as 14/81.</summary>
    private static string AchievementTiers()
    {
        var catalogue = GlobalController.Exists && GlobalController.instance.achievements is { IsDestroyed: false } data
            ? data.achievements
            : [];
        var claimed = catalogue.Sum(each => (each.t1claimed ? 1 : 0) + (each.t2claimed ? 1 : 0) + (each.t3claimed ? 1 : 0));
        return $"{claimed}/{3 * catalogue.Count}";
    }
}

/// <summary>One row of the statistics panel: the counter it shows and the text that shows it.</summary>
public sealed record LocalStatEntry(Label value, LocalStat stat);
