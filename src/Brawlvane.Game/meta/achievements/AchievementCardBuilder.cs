/*
 * Lays out the card and returns the component that fills it in. Build places the medal and labels,
 * calls Tier once for each column and hands the resulting panels to AchievementConstruct, whose
 * UpdatePanel later replaces the placeholder texts. No click handlers are attached here; that
 * component adds them at each refresh.
 */
using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>Builds an achievement card: the medal, name and text on the left, the three tier columns on the right.</summary>
public static class AchievementCardBuilder
{
    public const float Height = 250;

    public static AchievementConstruct Build()
    {
        var card = Image.Create("AchievementCard", Art.Get("ui/frames#card")).Sized(1000, Height);
        var icon = AchievementMedal.Build("Medal", 150);
        var name = Kit.Caption("", 40, Palette.Gold).Sized(246, 52);
        var text = Kit.Text("", 28).Sized(246, 116);
        card.With(icon.medal.At(Anchor.Left, 30, 0), name.At(Anchor.Left, 188, 60), text.At(Anchor.Left, 188, -30));
        var tiers = new AchievementTierPanel[3];
        for (var i = 0; i < 3; i++)
        {
            tiers[i] = Tier(i + 1, out var column);
            // Columns are placed back from the right edge: i = 0, 1, 2 gives offsets -386, -210
            // and -34. The step of 176 against a column width of 172 leaves a gap of 4.
            card.With(column.At(Anchor.Right, -34 - (2 - i) * 176, 0));
        }
        return card.Owner.Add(new AchievementConstruct
        {
            tier1 = tiers[0],
            tier2 = tiers[1],
            tier3 = tiers[2],
            icon = icon,
            achName = name,
            description = text,
        });
    }

    private static AchievementTierPanel Tier(int number, out UiRect column)
    {
        var medal = AchievementMedal.Build("TierMedal", 70);
        var coins = Kit.Caption("0", 28, Palette.Gold).Sized(70, 34);
        var souls = Kit.Caption("0", 28, Palette.Cyan).Sized(40, 34);
        var prizes = Kit.Row(Kit.Picture(Icon.Coin, 30), coins, Kit.Picture(Icon.Soul, 30), souls);
        prizes.Spacing = 2;
        var bar = Kit.Bar("Progress", Palette.Green, out var fill).Sized(160, 34);
        var points = Kit.Caption("0/0", 24).Sized(150, 30);
        bar.With(points);
        var claim = Kit.Button($"Claim{number}", "CLAIM", Look.Primary, out var claimText).Sized(164, 64);
        var again = Kit.Button($"ClaimMore{number}", "x2", Look.Secondary, Icon.Play).Sized(164, 64);
        // A claim sounds as its prize comes in.
        claim.Feedback = again.Feedback = null;
        // This holder takes the same size and place as the claim button, so only one of the two
        // should be showing at a time.
        var more = UiRect.Create("ClaimMore").Sized(164, 64).With(again);
        var block = Image.Create("Locked", color: Palette.Shade).Fill();
        block.With(Kit.Picture(Icon.Lock, 56).At(0, 60));
        column = UiRect.Create($"Tier{number}").Sized(172, 232)
            .With(medal.medal.At(Anchor.Top, 0, -6), prizes.At(0, 20), bar.At(0, -24),
                claim.At(Anchor.Bottom, 0, 6), more.At(Anchor.Bottom, 0, 6), block);
        // The arguments go by position, and coins and souls are both captions, so swapping them
        // would compile and show each prize under the wrong picture.
        return new(medal, coins, souls, fill, points, claim, claimText, again, more.Owner, block.Owner);
    }
}
