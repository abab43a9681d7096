using Brawlvane.Meta;
using Brawlvane.Progression;
using Flopnik.Roulette;

namespace Brawlvane.Game.Tests.Meta.Roulette;

public sealed class RouletteScreenTests
{
    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    private static Flopnik.Roulette.Roulette Spin(TestGame game)
    {
        var gifts = Scenes.Find<GiftsUITransitions>()!;
        var roulette = gifts.roulette!;
        gifts.ActivateSlidePlane(true);
        game.Until(() => roulette.claimButton.Owner.Active && roulette.prizeBanner.Owner.Active, 20);
        game.Seconds(0.5f);
        return roulette;
    }

    private static int Balance(GroupType group) => group switch
    {
        GroupType.coins => Profile.points,
        GroupType.souls => Profile.souls,
        _ => Profile.Energy,
    };

    [Fact]
    public void The_wheel_stops_on_the_card_that_the_banner_pays_and_a_claim_pays_once_and_counts_the_spin()
    {
        using var match = new MatchGame(seed: 3);
        var game = match.Game;
        var roulette = Spin(game);
        var cards = roulette.table.allCards;
        Assert.Equal(cards.Count - 2, roulette.CardUnderPointer);

        var words = roulette.prizeAmountText.Text.Split(' ');
        var (count, group) = (int.Parse(words[0]), Enum.Parse<GroupType>(words[1]));
        Assert.Same(Art.Get(roulette.table.LargestOf(group)!.sprite), cards[^2].Sprite);
        var before = Balance(group);
        game.Click("Claim");
        game.Seconds(3);
        Assert.Equal(before + count, Balance(group));
        Assert.DoesNotContain("Claim", game.VisibleButtons);
        Assert.False(roulette.Owner.Active);
        Assert.All(roulette.table.groups, each => Assert.Equal(1, each.data.tries));
        Assert.Equal(1, roulette.table.groups.Find(each => each.groupType == group)!.data.goods);
    }

    [Fact]
    public void A_hero_prize_is_owned_and_selected_and_offers_no_double()
    {
        using var match = new MatchGame();
        var game = match.Game;
        var roulette = Scenes.Find<GiftsUITransitions>()!.roulette!;
        roulette.table.groups.RemoveAll(group => group.groupType != GroupType.skins);
        Spin(game);
        Assert.DoesNotContain("ClaimTwice", game.VisibleButtons);
        var hero = roulette.table.pickedCharacter != HeroType.None ? roulette.table.pickedCharacter : roulette.table.pickedSpecialCharacter;
        game.Click("Claim");
        game.Seconds(1);
        SaveFile.Instance.Load();
        Assert.Contains(hero, SaveFile.Instance.heroSaveSettings.unlockedHeroes);
        Assert.Equal(hero, SaveFile.Instance.heroSaveSettings.selectedHero);
    }

    [Fact]
    public void A_double_claim_whose_video_fails_still_pays_the_single_prize()
    {
        var ads = new FakeAds();
        using var match = new MatchGame(ads: ads);
        var game = match.Game;
        var roulette = Scenes.Find<GiftsUITransitions>()!.roulette!;
        roulette.table.groups.RemoveAll(group => group.groupType != GroupType.coins);
        Spin(game);
        var count = int.Parse(roulette.prizeAmountText.Text.Split(' ')[0]);
        var before = Profile.points;
        game.Click("ClaimTwice");
        ads.FailVideo();
        game.Seconds(3);
        Assert.Equal(before + count, Profile.points);
    }
}
