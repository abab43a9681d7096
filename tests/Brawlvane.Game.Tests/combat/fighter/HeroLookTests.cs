/*
 * Checks that the heroes differ in looks, both as moving fighters and as pictures. The walking
 * test puts the roster on floors in batches and watches the spring bones, while the picture tests
 * turn sprites into SVG text and search that for colours and part names.
 */
using System.Text.RegularExpressions;
using Brawlvane.Combat;
using Brawlvane.Progression;
using SpringChain;

namespace Brawlvane.Game.Tests.Combat;

public sealed partial class HeroLookTests
{
    private static readonly HeroType[] roster = [.. Enum.GetValues<HeroType>().Where(hero => hero != HeroType.None)];

    [Fact]
    public void Every_hero_walks_and_turns_in_a_look_of_its_own_with_its_gear_swinging_on_its_head()
    {
        Assert.Equal(roster.Length, roster.Select(hero => HeroSkin.Of(hero).sheet).Distinct().Count());
        Assert.All(roster, hero => Assert.NotEmpty(HeroSkin.Of(hero).chains));

        // Eight fighters, 9 apart from -31, end at 32, so a full batch fits between walls at -40
        // and 40.
        foreach (var batch in roster.Chunk(8))
        {
            using var floor = new FightFloor();
            var fighters = batch.Select((hero, i) => floor.Fighter(-31 + i * 9, hero)).ToArray();
            foreach (var fighter in fighters)
                fighter.Steer(1, jump: true);
            floor.Run.Seconds(1);
            // Turning back after a running jump whips the gear about before its distance is
            // measured.
            foreach (var fighter in fighters)
                fighter.Steer(-1);
            floor.Run.Seconds(1.5f);

            Assert.All(fighters, fighter =>
            {
                var head = fighter.Owner.FindChild("Head")!.Transform.Position;
                // A bone that broke loose or stretched away would end up far from the head.
                Assert.All(fighter.iAnimation.springManager.SelectMany(gear => gear.springBones), bone =>
                    Assert.InRange(Vector2.Distance(bone.Transform.Position, head), 0, 4.5f));
                Assert.True(fighter.flip);
            });
        }
    }

    [Fact]
    public void The_store_shows_each_hero_in_full_colour_when_owned_and_as_one_dark_shape_while_locked()
    {
        var cards = HeroStoreData.Read().heroes;
        var open = cards.Select(card => card.OpenCardSprite.ToSvg()).ToArray();

        Assert.Equal(cards.Count, open.Distinct().Count());
        Assert.All(cards, card =>
        {
            var paints = Paint().Matches(card.CloseCardSprite.ToSvg()).Select(match => match.Groups[1].Value).Distinct();
            // A single distinct colour in the whole drawing makes the locked card a plain
            // silhouette.
            Assert.Equal(["#140A2E"], paints);
            Assert.True(Paint().Matches(card.OpenCardSprite.ToSvg()).Select(match => match.Groups[1].Value).Distinct().Count() > 4);
            Assert.Same(card.OpenCardSprite, card.storyMode1SelectedSprite);
        });
    }

    [Fact]
    public void A_winner_throws_its_arms_wide_and_a_loser_shows_its_knocked_out_face()
    {
        foreach (var hero in (HeroType[])[HeroType.Man, HeroType.Jestra, HeroType.Rokto])
        {
            var (standing, won, lost) = (HeroRig.Picture(hero, HeroPicture.Card), HeroRig.Picture(hero, HeroPicture.Win),
                HeroRig.Picture(hero, HeroPicture.Lose));
            // Thrown-out arms widen the picture's bounds past those of the standing card.
            Assert.True(won.Bounds.Width > standing.Bounds.Width);
            Assert.Contains("head-ko", lost.ToSvg());
            Assert.DoesNotContain("head-ko", won.ToSvg());
        }
    }

    /// <summary>
    /// Captures hex colours of 3 to 6 digits from fill and stroke attributes; a value such as none
    /// has no # and is not counted.
    /// </summary>
    [GeneratedRegex("(?:fill|stroke)=\"(#[0-9A-Fa-f]{3,6})\"")]
    private static partial Regex Paint();
}
