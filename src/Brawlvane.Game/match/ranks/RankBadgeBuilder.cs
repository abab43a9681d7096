using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Match;

/// <summary>Builds the rank badge: the badge, and beside it the rank's number over five star rows in one place.</summary>
public static class RankBadgeBuilder
{
    public static UiRect Build(out RankBadge badge)
    {
        var picture = Kit.Picture("RankBadgeImage", "ui/achievements#rank-30").Sized(130, 130);
        picture.KeepAspect = true;
        var number = Kit.Caption("", 40, Palette.Gold).Sized(280, 52);
        var stars = UiRect.Create("RankStars").Sized(280, 56);
        RankStarBand Band(string name, int count)
        {
            var images = new Image[count];
            var row = Kit.Row();
            row.Owner.Name = name;
            for (var i = 0; i < count; i++)
            {
                images[i] = Kit.Picture("Star", "ui/achievements#star-on").Fill();
                row.With(Kit.Picture($"StarSlot{i + 1}", "ui/achievements#star-off").Sized(52, 52).With(images[i]));
            }
            // Every row starts put away, so that a screen that never shows the rank, as the lessons' results, shows no pile of rows.
            row.Owner.Active = false;
            stars.With(row);
            return new(images, row.Owner);
        }
        var effect = Kit.Picture("NewRank", "fx/effects#ring").Sized(220, 220);
        effect.Owner.Active = false;
        var root = UiRect.Create("RankBadge").Sized(440, 140)
            .With(effect.At(-150, 0), picture.At(-150, 0), number.At(70, 28), stars.At(70, -32));
        badge = root.Owner.Add(new RankBadge
        {
            badge = picture,
            rankText = number,
            r25_21 = Band("Stars25to21", RankData.StarsOf(21)),
            r20_16 = Band("Stars20to16", RankData.StarsOf(16)),
            r15_11 = Band("Stars15to11", RankData.StarsOf(11)),
            r10_6 = Band("Stars10to6", RankData.StarsOf(6)),
            r5_1 = Band("Stars5to1", RankData.StarsOf(1)),
            newRankEffect = effect.Owner,
            appearEffect = () => StarBurst(Palette.Gold),
            disappearEffect = () => StarBurst(Palette.Lilac),
        });
        return root;
    }

    /// <summary>A ring that grows and fades from a star, then goes.</summary>
    private static SceneObject StarBurst(Color color)
    {
        var ring = Kit.Picture("StarBurst", "fx/effects#ring").Sized(56, 56);
        ring.Color = color;
        var tween = ring.Owner.Add(new LayoutTween());
        tween.Animate(0.5f, () => (tween.Scale, tween.Alpha) = (2.2f, 0), ring.Owner.Destroy);
        return ring.Owner;
    }
}
