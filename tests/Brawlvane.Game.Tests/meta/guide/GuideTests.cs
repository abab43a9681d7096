/*
 * Plays the guide that leads a new player through the menu: first gift, free spin, buying a hero,
 * a lesson, and a second spin that ends in the starter offer. The guide's position is the
 * profile's customMenu, which goes up step by step to GuideOver, and most checks compare it in
 * memory or as saved. InMenu boots a game and opens the menu at a chosen step; GuidePlayer then
 * makes the clicks of a well-behaved player, while Fumble makes all the wrong ones. Other tests
 * call the guide's Claim and its dimming methods directly.
 */
using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using Brawlvane.Progression;
using CustomMenu;
using DailyReward;
using GiftsTransitions;

namespace Brawlvane.Game.Tests.Meta.Guide;

public sealed class GuideTests : IDisposable
{
    /// <summary>
    /// Shared by both games that InMenu starts, so the second one finds the profile that the first
    /// one saved.
    /// </summary>
    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    /// <summary>
    /// Searched for on each use, since loading the menu again creates a new guide.
    /// </summary>
    private static CustomMenuManager Guide => Scenes.Find<CustomMenuManager>()!;

    private static float GuideDim => Palette.Shade.A;

    public void Dispose() => Directory.Delete(home, recursive: true);

    /// <summary>
    /// A player who has given consent and finished lessons: the start wipes the records and sends them to the first
    /// lesson, and the menu then opens as the lessons would open it, with the profile as they would leave it.
    /// </summary>
    private TestGame InMenu(int tutorials, int step, Action? records = null)
    {
        // This game lives only long enough to write a profile with consent and one finished
        // lesson, which the boot below reads.
        using (new TestGame(home))
        {
            (Profile.tutorialsFinished, Profile.gdpr) = (1, true);
            Profile.SaveToDefaultPath();
        }
        var game = TestGame.Boot(home);
        // The profile may be set only after the first lesson has opened, because the start before
        // it wipes the records.
        game.Until(() => Scenes.ActiveName == TutorialScene.Name);
        (Profile.tutorialsFinished, Profile.customMenu) = (tutorials, step);
        Profile.SaveToDefaultPath();
        // The records are written before the menu loads, so that its calendar and roulette find
        // them when they start.
        records?.Invoke();
        Scenes.Load(MenuScene.Name);
        game.Until(() => Scenes.ActiveName == MenuScene.Name);
        game.Seconds(1);
        return game;
    }

    /// <summary>
    /// Reads the step from the saved profile and then restores the one in memory. The -1 put in
    /// first would show through if loading brought no step. Only customMenu is put back; whatever
    /// else Load reads stays loaded.
    /// </summary>
    private static int SavedStep()
    {
        var kept = Profile.customMenu;
        Profile.customMenu = -1;
        Profile.Load();
        var saved = Profile.customMenu;
        Profile.customMenu = kept;
        return saved;
    }

    /// <summary>
    /// Follows the whole road with right clicks only. At each stop it checks that the guide leaves
    /// a single button to click, shows the matching words and has saved its step: 2 after the spin,
    /// 3 after the store, GuideOver at the end.
    /// </summary>
    [Fact]
    public void A_first_visit_takes_the_gift_spins_buys_Lunetta_plays_the_lesson_and_after_it_spins_to_the_starter_offer()
    {
        using var game = InMenu(tutorials: 1, step: 0);
        var coins = Profile.points;
        Assert.Equal(["Gifts"], game.VisibleButtons);
        Assert.True(game.Shows(GuideBuilder.OpenGift));

        // The first gift's banner shows no way out, as it cannot be left before the gift is taken.
        game.Click("Gifts").Seconds(1);
        Assert.False(Scenes.Find<Menu>()!.everydayBonusBanner.banner!.Owner.FindChild(Menu.DailyBackName)!.ActiveInScene);
        game.Until(() => game.VisibleButtons.Contains("ClaimDaily"), seconds: 5);
        game.Click("ClaimDaily");
        // The step goes up with the click itself, before the banner has closed.
        Assert.Equal(1, Profile.customMenu);
        game.Until(() => game.VisibleButtons.Contains("Roulette"), seconds: 3);
        Assert.Equal(["Roulette"], game.VisibleButtons);
        Assert.True(game.Shows(GuideBuilder.FreeSpin));

        GuidePlayer.SpinAndClaim(game);
        game.Seconds(1);
        Assert.Equal(2, SavedStep());
        // The store opens by itself after the prize, already turned to the guide's hero.
        Assert.Equal(HeroType.Lunetta, Scenes.Find<HeroStore>()!.Shown);
        Assert.Equal(["BuyForCoins"], game.VisibleButtons);
        // The way back is kept out of place, so the player cannot leave the store without the
        // hero.
        Assert.False(Scenes.Find<Menu>()!.characterStoreBackButton!.isOnPos);
        Assert.True(game.Shows(GuideBuilder.BuyHero));
        // What the road has paid so far: the first gift and the guide's spin, beside what the lessons left.
        var price = Settings.Current.heroStoreData.CardOf(HeroType.Lunetta)._priceCoins;
        // The gift pays 500 and the spin 2,000; the 2,500 together must cover the hero's price, or
        // the guide could not go on.
        Assert.Equal(coins + 500 + 2000, Profile.points);
        Assert.True(Profile.points >= price);

        GuidePlayer.BuyTheHeroAndPlay(game);
        Assert.Contains(HeroType.Lunetta, SaveFile.Instance.heroSaveSettings.unlockedHeroes);
        Assert.Equal(coins + 2500 - price, Profile.points);
        Assert.Equal(3, SavedStep());

        // The lessons finish, and the menu opens again.
        Profile.tutorialsFinished = PlayerGlobalSettings.AllTutorials;
        Profile.SaveToDefaultPath();
        Scenes.Load(MenuScene.Name);
        game.Until(() => Scenes.ActiveName == MenuScene.Name);
        GuidePlayer.SecondSpin(game);
        Assert.Equal(PlayerGlobalSettings.GuideOver, SavedStep());
        Assert.True(Profile.IsReturningPlayer);
    }

    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_guides_words_cover_none_of_the_modes_at_any_shape_of_window(int width, int height)
    {
        using var game = InMenu(tutorials: 1, step: 0);
        // The window changes shape while the menu is open; the half second after it gives the
        // layout time to follow.
        game.Runtime.ScreenSize = new(width, height);
        game.Seconds(0.5f);

        Assert.True(game.Shows(GuideBuilder.OpenGift));
        // Dimmed, they still read through the dim; nothing stands on them.
        Assert.All(["FIGHT", "STORY", "ONLINE"], mode => Assert.InRange(game.HiddenPart(mode), 0, GuideDim));
    }

    /// <summary>Everything a player might do instead of the next step: Escape, leaving the window, clicks everywhere else.</summary>
    private static void Fumble(TestGame game, string next)
    {
        // Kept to compare at the end: no wrong input may move the guide forward or back.
        var step = Profile.customMenu;
        game.Press(Key.Escape);
        game.Runtime.Input.SetFocus(false);
        game.Seconds(1);
        game.Runtime.Input.SetFocus(true);
        // Clicks a grid of ten columns by eight rows over the whole window, from 0.05 to 0.95
        // across and 0.05 to 0.89 down.
        for (var x = 0.05f; x < 1; x += 0.1f)
        {
            for (var y = 0.05f; y < 1; y += 0.12f)
            {
                var point = new Vector2(x, y) * Screen.Size;
                // The right target is left out, as a click on it would take the step that must
                // stay open.
                if (HitTest.ClickTargetAt(point)?.Name != next)
                    game.Click(point);
            }
        }
        game.Press(Key.Escape);
        // Time for anything that the wrong clicks set off to play out before the check.
        game.Seconds(2.5f);
        Assert.Equal(step, Profile.customMenu);
        // The free spin's countdown is no button, but must stay in sight.
        Assert.True(next == "FreeSpinWait" ? game.Shows(next) : game.VisibleButtons.Contains(next), next);
    }

    /// <summary>
    /// Fumbles before each right click along the whole road, so every step must survive the wrong
    /// input and still offer its button.
    /// </summary>
    [Fact]
    public void No_wrong_click_Escape_or_lost_focus_strands_the_player_at_any_step()
    {
        using var game = InMenu(tutorials: 1, step: 0);
        foreach (var next in (string[])["Gifts", "ClaimDaily", "Roulette"])
        {
            Fumble(game, next);
            GuidePlayer.ClickWhenReady(game, next);
        }
        // The spin takes a while, and Fumble expects its button to be there at the end, so the
        // claim button is awaited first.
        game.Until(() => game.VisibleButtons.Contains("Claim"), seconds: 20);
        foreach (var next in (string[])["Claim", "BuyForCoins", "Play"])
        {
            Fumble(game, next);
            GuidePlayer.ClickWhenReady(game, next);
        }
        game.Until(() => Scenes.ActiveName == Tutorial31Scene.Name);

        Profile.tutorialsFinished = PlayerGlobalSettings.AllTutorials;
        Scenes.Load(MenuScene.Name);
        game.Until(() => Scenes.ActiveName == MenuScene.Name);
        game.Seconds(1);
        // Between the lessons and the second spin there is nothing to click, so the countdown is
        // what must stay in sight.
        Fumble(game, "FreeSpinWait");
        GuidePlayer.WaitForTheFreeSpin(game);
        Fumble(game, "Roulette");
        GuidePlayer.ClickWhenReady(game, "Roulette");
        game.Until(() => game.VisibleButtons.Contains("Claim"), seconds: 20);
        Fumble(game, "Claim");
        GuidePlayer.ClickWhenReady(game, "Claim");
        GuidePlayer.UntilTheStarterOffer(game);
        Assert.Equal(PlayerGlobalSettings.GuideOver, Profile.customMenu);
    }

    [Fact]
    public void The_menu_entered_after_the_lesson_dims_all_but_the_free_spins_countdown_and_then_the_free_spin()
    {
        // Both records bear the same time: the gift's next turn is far off, while the short wait
        // after a first spin is still running.
        using var game = InMenu(tutorials: 2, step: 3, records: () =>
        {
            // As the road leaves them: the first gift claimed and the first spin taken a moment ago.
            var now = (ulong)DateTime.SpecifyKind(new DateTime(2030, 1, 1, 12, 0, 0), DateTimeKind.Utc).Ticks;
            new DailyGiftSave { nextGiftID = 1, lastGiftTime = now }.Save();
            new RoulletteTimeAsset { nextID = 1, currentUsedTimeID = 1, lastGiftTime = now }.Save();
        });
        Assert.True(Guide.blocker!.Active);
        Assert.True(Guide.ArrowBonus!.Active);
        // With the spin still counting down, the dim leaves the player no button at all.
        Assert.Empty(game.VisibleButtons);
        Assert.True(game.Shows(GuideBuilder.SpinSoon));

        GuidePlayer.WaitForTheFreeSpin(game);
        Assert.Equal(["Roulette"], game.VisibleButtons);
        Assert.True(game.Shows(GuideBuilder.FreeSpin));
        Assert.False(game.Shows("Gifts"));
    }

    [Fact]
    public void The_store_that_the_guide_opens_starts_the_lesson_without_energy_since_none_can_be_bought_yet()
    {
        using var game = InMenu(tutorials: 1, step: 1);
        Profile.energy = 0;
        // Claim raises the step from 1 to 2, which opens the store without playing the spin.
        Guide.Claim();
        GuidePlayer.BuyTheHeroAndPlay(game);
        // The lesson started with no energy, and the count did not fall below zero.
        Assert.Equal(0, Profile.energy);
    }

    [Fact]
    public void A_menu_left_before_the_roulette_closed_on_the_last_prize_ends_the_guide_when_it_opens_again()
    {
        // At step 4 the second prize is already claimed, so no click is needed: opening the menu
        // is enough to bring the offer and end the guide.
        using var game = InMenu(tutorials: 2, step: 4);
        GuidePlayer.UntilTheStarterOffer(game);
        Assert.Equal(PlayerGlobalSettings.GuideOver, SavedStep());
    }

    /// <summary>
    /// The step goes 0 to 1, 1 to 2 and 3 to 4. At 4 and at 5 a further claim leaves it alone, so a
    /// repeated call cannot push the guide too far.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    public void Claim_raises_the_step_by_one_and_saves_it_until_the_last_spin_and_then_changes_nothing(int step, int after)
    {
        // The menu opens at step 1 in all cases and the tested step is set afterwards, because a
        // menu opened at step 4 would end the guide by itself.
        using var game = InMenu(tutorials: 2, step: 1);
        Profile.customMenu = step;
        Profile.SaveToDefaultPath();
        // The dim is put up first, so that the check below can tell whether the claim took it
        // away.
        Guide.Turn(true);
        game.Seconds(0.5f);

        Guide.Claim();
        game.Seconds(0.5f);
        Assert.Equal(after, Profile.customMenu);
        Assert.Equal(after, SavedStep());
        // Only the claim of the second prize takes the dim away.
        Assert.Equal(step != 3, Guide.blocker!.Active);
        // The second step is the hero store's, which opens by itself.
        Assert.Equal(after == 2, Scenes.Find<Menu>()!.IsStoreActive);
    }

    /// <summary>
    /// The menu's dim and the store's dim keep the same timing but have their own button lists, so
    /// both run through one loop.
    /// </summary>
    [Fact]
    public void A_dim_switches_its_buttons_off_a_step_after_it_comes_and_on_a_second_after_it_goes_unless_it_came_back()
    {
        using var game = InMenu(tutorials: 2, step: 1);
        var guide = Guide;
        // Makes sure that each list holds a known button; over an empty list the checks below
        // would pass without testing anything.
        Assert.Contains(guide.buttonsForRerwards, button => button.Owner.Name == "Fight");
        Assert.Contains(guide.buttonsForShop, button => button.Owner.Name == "StoreBack");
        foreach (var (on, off, buttons) in new (Action, Action, List<Button>)[]
        {
            (() => guide.Turn(true), () => guide.Turn(false), guide.buttonsForRerwards),
            (guide.TurnForShopOn, guide.TurnForShopOff, guide.buttonsForShop),
        })
        {
            on();
            game.Frames(2);
            Assert.All(buttons, button => Assert.False(button.Interactable));
            off();
            // At 0.8 seconds the buttons are still off; 0.4 later, at 1.2, the delay of one second
            // has passed and they are on.
            game.Seconds(0.8f);
            Assert.All(buttons, button => Assert.False(button.Interactable));
            game.Seconds(0.4f);
            Assert.All(buttons, button => Assert.True(button.Interactable));

            // The dim returns half a second after it went, while the switching on is still
            // pending. A second later that moment has passed, and the buttons must still be off.
            off();
            game.Seconds(0.5f);
            on();
            game.Seconds(1);
            Assert.All(buttons, button => Assert.False(button.Interactable));
            // Leaves the buttons switched on again before the next pair is tried.
            off();
            game.Seconds(1.2f);
        }
    }
}
