/*
 * Plays the menu's daily gift calendar inside a running game: it opens the banner, claims gifts,
 * moves the clock and compares balances with the stored calendar data. Claim drives one whole
 * claim by clicks and serves the eight-day test, while the other tests set calendar or gift data
 * directly for cases that clicks do not reach. The profile and the save file are reached through
 * static instances, so a balance is read before an action and compared after it. The offer depends
 * on an answer from the backend, so a test that clicks "Gifts" first waits until that button is
 * visible.
 */
using Brawlvane.Core;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using Brawlvane.Progression;
using DailyReward;

namespace Brawlvane.Game.Tests.Meta.Gifts;

public sealed class DailyGiftTests
{
    /// <summary>
    /// Looked up on each use, so it follows whatever instance the current game has set.
    /// </summary>
    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    /// <summary>
    /// A skin has no currency to count, so it falls to the last arm, where a newly unlocked hero
    /// raises the count of heroes by one.
    /// </summary>
    private static int Balance(DailyRewardType kind) => kind switch
    {
        DailyRewardType.Coin => Profile.points,
        DailyRewardType.Souls => Profile.souls,
        DailyRewardType.Energy => Profile.Energy,
        _ => SaveFile.Instance.heroSaveSettings.unlockedHeroes.Count,
    };

    /// <summary>Today's count of gifts taken, which a daily quest may ask for.</summary>
    private static int GiftsTaken =>
        DailyQuestData.Instance.statisticList.Single(each => each.statName == DailyStatName.takeDailyReward).intValue;

    /// <summary>Opens the daily banner and claims the gift on offer, once its claim button has come.</summary>
    private static void Claim(TestGame game, string button, FakeAds ads)
    {
        // The offer waits for the backend's answer, so the limit here is in real seconds rather
        // than game seconds.
        game.UntilAnswered(() => game.VisibleButtons.Contains("Gifts"), realSeconds: 20);
        game.Click("Gifts");
        // The banner grows into place first.
        game.Seconds(1);
        // The claim button comes only after ClaimDelay; the two seconds on top are slack before
        // the wait gives up.
        game.Until(() => game.VisibleButtons.Contains(button), DailyRewardComponent.ClaimDelay + 2);
        var calendar = Scenes.Find<DailyRewardComponent>()!;
        // Must be read before the click, since a change of this time is the sign that the claim
        // went through.
        var last = calendar.data.lastGiftTime;
        game.Click(button);
        if (button == "ClaimDailyTwice")
        {
            // The double claim first asks for a rewarded video, and is paid only after the fake
            // reports that the video was watched.
            Assert.Contains(AdsModel.rv, ads.Asked);
            ads.Reward();
        }
        // The claim is recorded and paid when the backend's time comes.
        game.UntilAnswered(() => calendar.data.lastGiftTime != last);
        game.Seconds(1);
        Assert.Contains("NextDaily", game.VisibleButtons);
    }

    /// <summary>
    /// Walks the gift list once from the first gift to the last, one claim a day, and takes the
    /// third gift (day 2, counted from zero) doubled. Each round checks the payment, the quest
    /// count and the next index, then reopens the banner to see that the same day pays nothing
    /// more.
    /// </summary>
    [Fact]
    public void Eight_days_of_gifts_pay_in_order_once_each_and_double_for_a_video_and_a_week_away_finds_the_next_one()
    {
        var ads = new FakeAds();
        using var match = new MatchGame(ads: ads);
        var game = match.Game;
        var calendar = Scenes.Find<DailyRewardComponent>()!;
        // Set before the loop, because the third day waits for the button that claims double for a
        // video.
        AdsModel.Instance!.videoAvailable = true;
        Assert.Equal(DailyRewardType.Coin, calendar.gifts[0].rewardType);
        Assert.True(calendar.gifts.Count >= 8);
        for (var day = 0; day < calendar.gifts.Count; day++)
        {
            var gift = calendar.gifts[day];
            var twice = day == 2;
            // Both figures are taken before the claim, so what earlier days paid does not count.
            var before = Balance(gift.rewardType);
            var taken = GiftsTaken;
            Claim(game, twice ? "ClaimDailyTwice" : "ClaimDaily", ads);
            Assert.Equal(taken + 1, GiftsTaken);
            // A skin is expected as one hero whatever its amount says; GetDouble gives the
            // expected sum only on the video day.
            var paid = gift.rewardType == DailyRewardType.Skin ? 1 : twice ? gift.GetDouble() : gift.amount;
            Assert.Equal(before + paid, Balance(gift.rewardType));
            if (gift.rewardType == DailyRewardType.Skin)
                Assert.Equal(HeroType.Gorvath, SaveFile.Instance.heroSaveSettings.selectedHero);
            // The index wraps after the last gift: with eight gifts, day 7 leaves (7 + 1) % 8 = 0.
            Assert.Equal((day + 1) % calendar.gifts.Count, calendar.data.nextGiftID);

            // Closed and opened again the same day, the banner offers nothing more.
            game.Click("DailyBack");
            game.Seconds(3);
            Assert.DoesNotContain("Gifts", game.VisibleButtons);
            Assert.Equal(before + paid, Balance(gift.rewardType));
            // One day makes the next gift due. After the last gift the clock jumps seven days, to
            // show that a long absence skips no gift. The call below makes the calendar look at
            // the new time.
            game.Clock.Now += TimeSpan.FromDays(day == calendar.gifts.Count - 1 ? 7 : 1);
            calendar.StartWithDalay();
        }
        // After the last gift and a week away, the first one waits, and only it.
        game.UntilAnswered(() => game.VisibleButtons.Contains("Gifts"), realSeconds: 20);
        Assert.Equal(0, calendar.data.nextGiftID);
        Assert.True(calendar.customizer!.days[0].rewardSelected.Owner.Active);
        Assert.False(calendar.customizer.days[1].rewardSelected.Owner.Active);
    }

    /// <summary>
    /// Cuts the connection once the gift is on offer, then claims. Without a server time the
    /// points, the next index and the last claim time must all stay as they were.
    /// </summary>
    [Fact]
    public void A_claim_whose_server_time_never_comes_pays_nothing_and_stays_due()
    {
        using var match = new MatchGame();
        var game = match.Game;
        var calendar = Scenes.Find<DailyRewardComponent>()!;
        game.UntilAnswered(() => game.VisibleButtons.Contains("Gifts"), realSeconds: 20);
        game.Click("Gifts");
        game.Seconds(DailyRewardComponent.ClaimDelay + 0.5f);
        var before = Profile.points;
        GlobalController.instance.hasInet = false;
        // Calls the claim directly with the first gift's index, without going through the button.
        calendar.GetGift(0);
        game.Seconds(2);
        Assert.Equal(before, Profile.points);
        Assert.Equal(0, calendar.data.nextGiftID);
        Assert.Equal(0UL, calendar.data.lastGiftTime);
    }

    [Fact]
    public void No_cells_gift_runs_over_its_day_or_its_amount_and_the_large_window_hides_none()
    {
        using var match = new MatchGame();
        var game = match.Game;
        game.UntilAnswered(() => game.VisibleButtons.Contains("Gifts"), realSeconds: 20);
        game.Click("Gifts").Seconds(DailyRewardComponent.ClaimDelay + 0.5f);

        // A label's box can be larger than its words, so the area of the letters is the scaled
        // text extent centred in the box. Words 80 wide in a box from 0 to 200 cover 60 to 140.
        static Rect Letters(Label label)
        {
            var (box, size) = (label.Rect.ScreenBounds, label.TextExtent * Canvas.Scale);
            return new(box.Center - size / 2, size);
        }
        var cells = Scenes.FindAll<Day>();
        Assert.Equal(Scenes.Find<DailyRewardComponent>()!.gifts.Count, cells.Count);
        foreach (var cell in cells)
        {
            // Each cell holds a selected and a normal set of icon and labels; only the set on show
            // is measured.
            var (icon, words) = cell.rewardSelected.Owner.Active
                ? (cell.rewardSelectedIcon, new[] { cell.daySelected, cell.rewardAmountSelected })
                : (cell.rewardNormalIcon, new[] { cell.dayNormal, cell.rewardAmountNormal });
            foreach (var label in words.Where(label => label.Owner.ActiveInScene && label.Text.Length > 0))
            {
                // Touching edges pass: an overlap counts only when it has both width and height.
                Assert.True(icon.Rect.ScreenBounds.Intersect(Letters(label)) is not { Width: > 0, Height: > 0 }, $"{cell.Owner.Name}: {label.Text}");
                Assert.Equal(0, game.HiddenPart(label.Text));
            }
        }
    }

    [Fact]
    public void Hero_gifts_offer_gorvath_on_the_eighth_day_and_vexa_elsewhere_and_an_owned_hero_becomes_one_energy()
    {
        using var match = new MatchGame();
        var owned = SaveFile.Instance.heroSaveSettings.unlockedHeroes;
        // Both heroes are taken out first, because an owned hero would turn the gift into energy.
        owned.Remove(HeroType.Gorvath);
        owned.Remove(HeroType.Vexa);
        // Nine gifts with indexes 0 to 8: skins at 1, 7 and 8, energy with an icon of its own
        // everywhere else.
        List<DailyRewardAsset> gifts = [.. Enumerable.Range(0, 9).Select(i => new DailyRewardAsset
        {
            rewardType = i is 1 or 7 or 8 ? DailyRewardType.Skin : DailyRewardType.Energy, amount = 3, icon = $"energy{i}",
        })];
        List<Avatar> avatars = [new() { type = HeroType.Gorvath, sprite = "g" }, new() { type = HeroType.Vexa, sprite = "v" }];
        gifts[7].SetSkinReward(avatars, 7, gifts);
        gifts[1].SetSkinReward(avatars, 1, gifts);
        Assert.Equal((HeroType.Gorvath, "g"), (gifts[7].skinPrize, gifts[7].icon));
        Assert.Equal((HeroType.Vexa, "v"), (gifts[1].skinPrize, gifts[1].icon));

        owned.Add(HeroType.Vexa);
        gifts[8].SetSkinReward(avatars, 8, gifts);
        // With Vexa owned, the ninth gift turns into energy: the amount drops from 3 to 1, the
        // prize hero is cleared and the icon is that of the first energy gift in the list.
        Assert.Equal((DailyRewardType.Energy, 1, "energy0", HeroType.None), (gifts[8].rewardType, gifts[8].amount, gifts[8].icon, gifts[8].skinPrize));
    }

    [Fact]
    public void During_the_guides_later_steps_a_gift_that_came_due_is_held_back_until_the_guide_is_over()
    {
        using var match = new MatchGame();
        var game = match.Game;
        var calendar = Scenes.Find<DailyRewardComponent>()!;
        // The menu's first look at the calendar answers from the backend's thread; a late answer would offer the gift.
        game.UntilAnswered(() => calendar.bonusButtonObject!.Active);
        Profile.customMenu = 2;
        // A claim 25 hours old is more than a day past, so the second gift would be offered if the
        // guide did not hold it back.
        var now = game.Clock.Now.UtcDateTime;
        (calendar.data.nextGiftID, calendar.data.lastGiftTime) = (1, (ulong)now.AddHours(-25).Ticks);
        calendar.StartWithDalay();
        game.Frames(3);
        // Evaluated at the moved claim, the gift counts down instead of being offered.
        Assert.Equal(1, calendar.data.nextGiftID);
        Assert.True(calendar.data.lastGiftTime < (ulong)now.AddHours(-25).Ticks);
        Assert.False(calendar.bonusButtonObject!.Active);

        Profile.customMenu = PlayerGlobalSettings.GuideOver;
        // The same moment counts as ready once the guide is over, so it was the guide's step that
        // held the gift back.
        Assert.True(calendar.IsReady(now, reset: false));
    }

    /// <summary>
    /// Index 6 of 8 moves to 7, and 7 wraps to 0. An index outside the list starts again at 0, so
    /// -3 gives 0 and not -2.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 1)]
    [InlineData(6, 8, 7)]
    [InlineData(7, 8, 0)]
    [InlineData(12, 8, 0)]
    [InlineData(-3, 8, 0)]
    public void The_calendar_moves_to_the_next_gift_and_wraps_after_the_last(int next, int count, int expected) =>
        Assert.Equal(expected, TimeDailyManager.Advance(next, count));
}
