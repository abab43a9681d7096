using Brawlvane.Engine.UI;
using Brawlvane.Match;

namespace Brawlvane.Meta;

/// <summary>
/// Builds the statistics panel's rows into its list: one a counter, then the online rank and the story's state. All eight
/// fit unscrolled.
/// </summary>
public static class StatisticsRows
{
    private static readonly (LocalStat stat, string title, Icon icon)[] Rows =
    [
        (LocalStat.pve, "BATTLES VS BOTS / ONLINE", Icon.Play),
        (LocalStat.victories, "VICTORIES", Icon.Trophy),
        (LocalStat.hand, "KNOCKOUTS BARE-HANDED", Icon.Heart),
        (LocalStat.koweapons, "GUNS PUNCHED AWAY", Icon.Shield),
        (LocalStat.quests, "DAILY QUESTS DONE", Icon.Quests),
        (LocalStat.achievements, "ACHIEVEMENT TIERS", Icon.Star),
    ];

    /// <summary>Canvas units of a row and between two rows, so that the eight rows fill the list's well.</summary>
    private const float RowHeight = 64, RowSpacing = 8;

    public static LocalStatsMenu Build(UiRect list)
    {
        var entries = new List<LocalStatEntry>();
        foreach (var (stat, title, icon) in Rows)
        {
            var value = Kit.Caption("0", 40, Palette.Gold).Sized(260, 56).At(Anchor.Right, -32, 0);
            value.Align = Anchor.Right;
            Row($"{stat}", title, icon).With(value).In(list);
            entries.Add(new(value, stat));
        }
        var badge = RankBadgeBuilder.BuildInRow(out var rank).At(Anchor.Right, -20, 0);
        Row("Rank", "ONLINE RANK", Icon.Statistics).With(badge).In(list);
        var story = Kit.Picture(Icon.Lock, 50).At(Anchor.Right, -40, 0);
        Row("Story", "STORY FINISHED", Icon.Story).With(story).In(list);
        list.Owner.Require<ColumnLayout>().Spacing = RowSpacing;
        return list.Owner.Add(new LocalStatsMenu
        {
            rank = rank,
            storyImage = story,
            notFinished = Art.Get("ui/icons#lock"),
            finished = Art.Get("ui/icons#check"),
            entries = entries,
        });
    }

    private static Image Row(string name, string title, Icon icon)
    {
        var label = Kit.Text(title, 34).Sized(560, 56).At(Anchor.Left, 104, 0);
        label.Align = Anchor.Left;
        return Kit.Picture($"{name}Row", "ui/frames#card").Sized(980, RowHeight).With(Kit.Picture(icon, 50).At(Anchor.Left, 32, 0), label);
    }
}
