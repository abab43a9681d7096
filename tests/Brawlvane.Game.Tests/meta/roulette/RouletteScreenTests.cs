/*
 * Plays roulette spins inside a running game and checks that the card, the banner and the paid
 * balance agree. Spin brings the panel to the point where the prize can be claimed; a test then
 * clicks a button, lets game time pass for the payout and reads the profile or the save. Tests
 * that need a certain prize cut the table's groups or set the guide step first, because the prize
 * is drawn during the spin. The free-spin tests go through the menu button instead, after marking
 * the daily gift as taken.
 */
using Brawlvane.Meta;
using Brawlvane.Progression;
using Flopnik.Roulette;
using GiftsTransitions;

namespace Brawlvane.Game.Tests.Meta.Roulette;

public sealed class RouletteScreenTests
{
    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    /// <summary>
    /// Returns once both the claim button and the banner are active, with the prize drawn but not
    /// yet paid. Changes to the table's groups or to customMenu must therefore come before this
    /// call.
    /// </summary>
    private static Flopnik.Roulette.Roulette Spin(TestGame game)
    {
        // After the guide the roulette opens only with a connection, which the built-in login brings from its own thread.
        game.UntilAnswered(() => GlobalController.instance.hasInet, realSeconds: 20);
        var gifts = Scenes.Find<GiftsUITransitions>()!;
        var roulette = gifts.roulette!;
        gifts.ActivateSlidePlane(true);
        // The spin is recorded at the backend's time before the wheel turns, and that answer comes from another thread.
        game.UntilAnswered(() => roulette.claimButton.Owner.Active && roulette.prizeBanner.Owner.Active, realSeconds: 30);
        game.Seconds(0.5f);
        return roulette;
    }

    /// <summary>A waiting daily gift hides the free spin: this one was taken a moment ago.</summary>
    private static void DailyGiftTaken(TestGame game)
    {
        var calendar = Scenes.Find<DailyReward.DailyRewardComponent>()!;
        // The calendar compares against the game's clock, so the stamp is taken from there and not
        // from the system time. StartWithDalay then runs the calendar again with the new stamp.
        calendar.data.lastGiftTime = (ulong)game.Clock.Now.UtcTicks;
        calendar.StartWithDalay();
    }

    /// <summary>
    /// Knows coins, souls and energy only: any other group falls through to energy, so a test that
    /// uses it must win one of these three.
    /// </summary>
    private static int Balance(GroupType group) => group switch
    {
        GroupType.coins => Profile.points,
        GroupType.souls => Profile.souls,
        _ => Profile.Energy,
    };

    [Fact]
    public void The_wheel_stops_on_the_card_that_the_banner_pays_and_a_claim_pays_once_and_counts_the_spin()
    {
        // The seed fixes the draw, so the prize is the same on every run and is one that Balance
        // can read.
        using var match = new MatchGame(seed: 3);
        var game = match.Game;
        var roulette = Spin(game);
        var cards = roulette.table.allCards;
        // The pointer rests on the last card but one, which is why the picture is read from
        // cards[^2] below.
        Assert.Equal(cards.Count - 2, roulette.CardUnderPointer);

        // The banner reads as a count, a space and the exact name of a GroupType, so a change to
        // its wording breaks this parse.
        var words = roulette.prizeAmountText.Text.Split(' ');
        var (count, group) = (int.Parse(words[0]), Enum.Parse<GroupType>(words[1]));
        // The card carries the picture of the group's largest item, whatever amount was won.
        Assert.Same(Art.Get(roulette.table.LargestOf(group)!.sprite), cards[^2].Sprite);
        var before = Balance(group);
        var speakers = new Speakers();
        // Bound just before the click, so sounds from the spin are not in the count.
        game.Runtime.Services.Bind<Brawlvane.Engine.Audio.IAudioOutput>(speakers);
        game.Click("Claim");
        Assert.Equal(1, speakers.Starts("ui/click"));
        game.Seconds(3);
        Assert.Equal(before + count, Balance(group));
        Assert.DoesNotContain("Claim", game.VisibleButtons);
        Assert.False(roulette.Owner.Active);
        // A spin counts as a try for every group, but only the winner is checked for a rise in
        // goods. These two counters drive the later chances.
        Assert.All(roulette.table.groups, each => Assert.Equal(1, each.data.tries));
        Assert.Equal(1, roulette.table.groups.Find(each => each.groupType == group)!.data.goods);
    }

    [Fact]
    public void A_hero_prize_is_owned_and_selected_and_offers_no_double()
    {
        using var match = new MatchGame();
        var game = match.Game;
        var roulette = Scenes.Find<GiftsUITransitions>()!.roulette!;
        // With only hero prizes left the draw has to give a hero. The removal must come before
        // Spin, which makes the pick.
        roulette.table.groups.RemoveAll(group => group.groupType != GroupType.skins);
        Spin(game);
        Assert.DoesNotContain("ClaimTwice", game.VisibleButtons);
        // The name is read now because claiming clears the figure, as the null check below shows.
        var figure = roulette.winCharacter!.anim!.Owner.Name;
        Assert.True(game.Shows(figure));
        // The drawn card says which of the two picks it pays: a rare card the epic hero, a normal one the other.
        var owned = SaveFile.Instance.heroSaveSettings.unlockedHeroes.ToList();
        game.Click("Claim");
        game.Seconds(1);
        Assert.Null(roulette.winCharacter.anim);
        // Reads the save again, so the new hero must have been written and not just held in
        // memory.
        SaveFile.Instance.Load();
        // Taking away the heroes owned before the claim leaves exactly one, so a claim that grants
        // two or none fails here.
        var hero = Assert.Single(SaveFile.Instance.heroSaveSettings.unlockedHeroes.Except(owned));
        Assert.Contains(hero, (HeroType[])[roulette.table.pickedCharacter, roulette.table.pickedSpecialCharacter]);
        Assert.Equal(hero, SaveFile.Instance.heroSaveSettings.selectedHero);
        Assert.Equal($"Won-{hero}", figure);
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
        // The failed video ends the wait for the double; the balance must then rise by one count,
        // neither zero nor two.
        ads.FailVideo();
        game.Seconds(3);
        Assert.Equal(before + count, Profile.points);
    }

    [Fact]
    public void Each_free_spin_waits_the_next_step_of_the_ladder_and_the_button_comes_back_when_it_is_over()
    {
        using var match = new MatchGame();
        var game = match.Game;
        var gifts = Scenes.Find<GiftsUITransitions>()!;
        DailyGiftTaken(game);
        // The waits are in minutes. The first spin starts the wait at index 1 and the second the
        // one at index 2, so the ladder needs at least three steps here.
        var ladder = gifts.times.rouletteTimes.Select(each => each.timeInMinutes).ToList();
        game.UntilAnswered(() => game.VisibleButtons.Contains("Roulette"));
        for (var spin = 1; spin <= 2; spin++)
        {
            game.Click("Roulette");
            game.UntilAnswered(() => gifts.roulette!.claimButton.Owner.Active && gifts.roulette.prizeBanner.Owner.Active, 20);
            game.Seconds(0.5f);
            game.Click("Claim");
            game.Seconds(2);
            Assert.DoesNotContain("Roulette", game.VisibleButtons);
            Assert.Equal(ladder[spin], gifts.CurrentWait);
            // Two seconds have gone since the claim, so the minutes read one less than the step: a
            // wait of 10 shows 00:09. The fixed hour field holds for steps of up to an hour.
            Assert.StartsWith($"00:{(int)ladder[spin] - 1:00}:", gifts.timer!.Text);
            if (spin == 1)
            {
                // Lets the whole first wait pass in game time, minutes times 60, so that the
                // button returns for the second round.
                game.Seconds(ladder[1] * 60);
                game.UntilAnswered(() => game.VisibleButtons.Contains("Roulette"));
            }
        }
    }

    [Fact]
    public void The_guides_first_spin_pays_its_2000_coins_and_its_last_spin_ends_the_guide()
    {
        using var match = new MatchGame();
        var game = match.Game;
        // The guide step must be set before the spin, since it decides the prize.
        Profile.customMenu = 1;
        var before = Profile.points;
        var roulette = Spin(game);
        Assert.Equal("+2000", roulette.prizeAmountTextSecond.Text);
        game.Click("Claim");
        game.Seconds(3);
        Assert.Equal(before + 2000, Profile.points);

        // The same game spins again at the guide's last step; the claim has to move customMenu on
        // to GuideOver.
        Profile.customMenu = 4;
        Spin(game);
        game.Click("Claim");
        game.Seconds(3);
        Assert.Equal(PlayerGlobalSettings.GuideOver, Profile.customMenu);
    }

    [Fact]
    public void Offline_the_free_spin_gives_way_to_a_waiting_sign_and_comes_back_unspent_with_the_connection()
    {
        using var match = new MatchGame();
        var game = match.Game;
        var gifts = Scenes.Find<GiftsUITransitions>()!;
        DailyGiftTaken(game);
        game.UntilAnswered(() => game.VisibleButtons.Contains("Roulette"));
        GlobalController.instance.hasInet = false;
        // The login still holds: only the connection's return ends the wait.
        game.Frames(5);
        Assert.DoesNotContain("Roulette", game.VisibleButtons);
        // The countdown must be hidden too, leaving the sign alone in the free spin's place.
        Assert.False(gifts.rouletteTimerHolder!.Active);
        Assert.True(game.Shows("CONNECTING"));

        GlobalController.instance.hasInet = true;
        game.UntilAnswered(() => game.VisibleButtons.Contains("Roulette"));
        // A used spin would have stamped this time, so zero shows that losing the connection did
        // not spend it.
        Assert.Equal(0UL, gifts.data.lastGiftTime);
        Assert.False(game.Shows("CONNECTING"));
    }
}
