using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Match;

/// <summary>Builds the rank badge: the badge, and beside it the rank's number over five star rows in one place.</summary>
public static class RankBadgeBuilder
{
    /// <summary>The results screen's badge: the picture, and beside it the number over the stars.</summary>
    public static UiRect Build(out RankBadge badge) => Build(out badge, new(130, 40, 280, 52, 280), (ring, picture, number, stars) =>
        UiRect.Create("RankBadge").Sized(440, 140)
            .With(ring.At(-150, 0), picture.At(-150, 0), number.At(70, 28), stars.At(70, -32)));

    /// <summary>The badge on one line, for a row of a list: the picture, the number and the stars side by side.</summary>
    public static UiRect BuildInRow(out RankBadge badge) => Build(out badge, new(60, 34, 170, 40, 220), (ring, picture, number, stars) =>
        UiRect.Create("RankBadge").Sized(480, 64)
            .With(ring.At(-210, 0), picture.At(-210, 0), number.At(-75, 0), stars.At(130, 0)));

    /// <summary>How big the badge's parts are: the picture's side, the number's letters and width, a star's side and the stars' width.</summary>
    private readonly record struct Sizes(float picture, float number, float numberWidth, float star, float starsWidth);

    private static UiRect Build(out RankBadge badge, Sizes sizes, Func<Component, Component, Component, Component, UiRect> arrange)
    {
        var picture = Kit.Picture("RankBadgeImage", "ui/achievements#rank-30").Sized(sizes.picture, sizes.picture);
        picture.KeepAspect = true;
        var number = Kit.Caption("", sizes.number, Palette.Gold).Sized(sizes.numberWidth, sizes.number * 1.3f);
        var stars = UiRect.Create("RankStars").Sized(sizes.starsWidth, sizes.star + 4);
        RankStarBand Band(string name, int count)
        {
            var images = new Image[count];
            var row = Kit.Row();
            row.Owner.Name = name;
            for (var i = 0; i < count; i++)
            {
                images[i] = Kit.Picture("Star", "ui/achievements#star-on").Fill();
                row.With(Kit.Picture($"StarSlot{i + 1}", "ui/achievements#star-off").Sized(sizes.star, sizes.star).With(images[i]));
            }
            // Every row starts put away, so that a screen that never shows the rank, as the lessons' results, shows no pile of rows.
            row.Owner.Active = false;
            stars.With(row);
            return new(images, row.Owner);
        }
        var effect = Kit.Picture("NewRank", "fx/effects#ring").Sized(sizes.picture * 1.7f, sizes.picture * 1.7f);
        effect.Owner.Add(new RankRing { tween = effect.Owner.Add(new LayoutTween()) });
        effect.Owner.Active = false;
        var root = arrange(effect, picture, number, stars);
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
