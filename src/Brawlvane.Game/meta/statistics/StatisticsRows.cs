using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>Builds the statistics panel's rows into its list: one a counter, then the story's state. All seven fit unscrolled.</summary>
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

    public static LocalStatsMenu Build(UiRect list)
    {
        var entries = new List<LocalStatEntry>();
        foreach (var (stat, title, icon) in Rows)
        {
            var value = Kit.Caption("0", 42, Palette.Gold).Sized(260, 60).At(Anchor.Right, -32, 0);
            value.Align = Anchor.Right;
            Row($"{stat}", title, icon).With(value).In(list);
            entries.Add(new(value, stat));
        }
        var story = Kit.Picture(Icon.Lock, 56).At(Anchor.Right, -40, 0);
        Row("Story", "STORY FINISHED", Icon.Story).With(story).In(list);
        return list.Owner.Add(new LocalStatsMenu
        {
            storyImage = story,
            notFinished = Art.Get("ui/icons#lock"),
            finished = Art.Get("ui/icons#check"),
            entries = entries,
        });
    }

    private static Image Row(string name, string title, Icon icon)
    {
        var label = Kit.Text(title, 36).Sized(600, 60).At(Anchor.Left, 110, 0);
        label.Align = Anchor.Left;
        return Kit.Picture($"{name}Row", "ui/frames#card").Sized(980, 72).With(Kit.Picture(icon, 56).At(Anchor.Left, 32, 0), label);
    }
}
