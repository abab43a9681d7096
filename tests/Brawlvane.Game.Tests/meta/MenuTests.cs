/*
 * Plays the menu as a player would, clicking buttons by name or pressing Escape, letting some game
 * time pass, and then checking which buttons, texts and sounds result. The tests that depend on
 * the guide set `customMenu` just before the action, since that step decides what a panel, the
 * store or the banner allows. The waits between action and check matter, because panels and button
 * groups take time to slide. The last test starts no game and asks `BackgroundPlacer` about a save
 * built by hand.
 */
using Brawlvane.Engine.UI;
using Brawlvane.Match;
using Brawlvane.Meta;
using Brawlvane.Progression;

namespace Brawlvane.Game.Tests.Meta;

public sealed class MenuTests
{
    [Fact]
    public void A_group_already_back_in_place_does_not_strand_the_others()
    {
        using var match = new MatchGame();
        var game = match.Game;
        var panels = Scenes.Find<GameSettingsMenu>()!;
        panels.HideButtons();
        game.Seconds(0.5f);
        Assert.DoesNotContain("Achievements", game.VisibleButtons);

        // Brings back just the first group, so that `ShowButtons` meets one group already in place
        // while the others are still away. Were it to stop at that group, the others would stay
        // hidden and the checks below would fail.
        panels.buttonsToHide[0].SlideIn();
        game.Seconds(0.5f);
        panels.ShowButtons();
        game.Seconds(0.5f);

        Assert.All(panels.buttonsToHide, group => Assert.True(group.IsInPlace));
        Assert.Contains("Achievements", game.VisibleButtons);
        Assert.Contains("Quests", game.VisibleButtons);
    }

    [Fact]
    public void Story_and_online_look_shut_from_the_first_frame_until_the_backend_answers()
    {
        var home = Directory.CreateTempSubdirectory("brawlvane-").FullName;
        // The save has to be on disk before the game is built on this folder, so that it starts as
        // a practised player.
        Workbench.PractisedPlayer.WriteTo(home);
        // A server that nobody serves: the login never answers.
        using (var game = new TestGame(home, server: new Uri("http://127.0.0.1:9")))
        {
            BrawlvaneGame.Start(game.Runtime);
            // Gathers the names seen at every poll rather than looking once at the end. A Story
            // button that was open for a moment and then shut would still land in the set and fail
            // the test.
            var seen = new HashSet<string>();
            game.Until(() =>
            {
                if (Scenes.ActiveName == MenuScene.Name)
                    seen.UnionWith(game.VisibleButtons);
                // Reaching the menu is not enough to stop: polling goes on until real time passes
                // 3 seconds, which leaves room for a button to open wrongly while the login hangs.
                return Scenes.ActiveName == MenuScene.Name && Time.RealNow > 3;
            }, seconds: 30);

            Assert.Contains("Fight", seen);
            Assert.DoesNotContain("Story", seen);
            Assert.DoesNotContain("Online", seen);
            // The two buttons are missing from `VisibleButtons`, so they are fetched by scene name
            // and their current look is compared with their disabled one.
            Assert.All(["Story", "Online"], name => Assert.Equal(Scenes.FindByName(name)!.Require<Button>().DisabledLook, Scenes.FindByName(name)!.Require<Button>().Look));
        }
        Directory.Delete(home, recursive: true);
    }

    [Theory]
    [InlineData("Achievements", PlayerGlobalSettings.GuideOver, true)]
    [InlineData("Quests", 3, false)]
    public void A_panel_whose_catalogue_has_not_come_says_so_and_the_notice_goes_by_itself(string button, int guideStep, bool notice)
    {
        using var match = new MatchGame();
        var game = match.Game;
        // The built-in backend sends the achievements soon after the login; here it is as if it had sent none.
        var achievements = GlobalController.instance.achievements!;
        // Waits for the real answer before emptying the list, as an answer that came later would
        // fill it again.
        game.UntilAnswered(() => achievements.loaded);
        achievements.achievements.Clear();
        PlayerGlobalSettings.Instance.customMenu = guideStep;
        game.Click(button);
        game.Seconds(0.5f);
        Assert.Equal(notice, game.Shows("NO INTERNET"));

        // By now 2.5 seconds have passed since the click. The notice must be gone without a key
        // press, and the button must be back within reach.
        game.Seconds(2);
        Assert.False(game.Shows("NO INTERNET"));
        Assert.Contains(button, game.VisibleButtons);
    }

    [Fact]
    public void The_statistics_open_over_the_menu_and_Escape_closes_them()
    {
        using var match = new MatchGame();
        var game = match.Game;
        game.Click("Statistics");
        game.Seconds(0.5f);
        Assert.True(game.Shows("STATISTICS"));
        Assert.DoesNotContain("Fight", game.VisibleButtons);

        game.Press(Key.Escape);
        game.Seconds(0.5f);
        Assert.False(game.Shows("STATISTICS"));
        Assert.Contains("Fight", game.VisibleButtons);
        Assert.Contains("Statistics", game.VisibleButtons);
    }

    /// <summary>What a player hears at each click or Escape of <paramref name="clicks"/>: one sound a control, clips apart by "+".</summary>
    [Theory]
    [InlineData("Statistics,Escape,Shop,Escape,Arenas,Escape,Upgrades,Escape", "ui/click,ui/back,ui/click,ui/back,ui/click,ui/back,ui/click,ui/back")]
    [InlineData("Fight,StoreBack", "ui/menu-button,ui/back")]
    [InlineData("Fight,Next,BuyForCoins", "ui/menu-button,ui/scroll,ui/no-coins")]
    [InlineData("Settings,SchemeFIXED,Sound,Sound,CloseSettings", "ui/click,ui/menu-button,ui/sound-on,,ui/back")]
    [InlineData("Gifts,DailyBack", "ui/click+ui/slide,ui/slide+ui/back")]
    public void Each_control_sounds_once(string clicks, string sounds)
    {
        using var match = new MatchGame();
        var game = match.Game;
        // The daily gift's button shows once the backend has told the time.
        game.UntilAnswered(() => game.VisibleButtons.Contains(clicks.Split(',')[0]), realSeconds: 20);
        // Short of everything, so that a price button sounds its shortfall.
        PlayerGlobalSettings.Instance.points = 0;
        // Bound after the wait for the first button, so the list starts empty and holds nothing
        // from the start-up.
        var speakers = new Speakers();
        game.Runtime.Services.Bind<Brawlvane.Engine.Audio.IAudioOutput>(speakers);
        var heard = new List<string>();
        foreach (var control in clicks.Split(','))
        {
            // Remembers how many clips had started, so that `Skip(before)` below leaves the ones
            // this control caused. The full second of waiting lets a later clip such as `ui/slide`
            // count for the control that set it off.
            var before = speakers.Started.Count;
            if (control == "Escape")
                game.Press(Key.Escape);
            else
                game.Click(control);
            game.Seconds(1);
            heard.Add(string.Join("+", speakers.Started.Skip(before)));
        }
        // `Split` keeps empty entries, and joining no clips gives an empty text. The row with
        // `ui/sound-on,,ui/back` therefore demands that the second Sound click stays silent.
        Assert.Equal(sounds.Split(','), heard);
    }

    [Theory]
    [InlineData(PlayerGlobalSettings.GuideOver, true)]
    [InlineData(3, false)]
    public void A_mode_button_opens_the_store_for_its_mode_and_Escape_or_back_closes_it_after_the_guide(int guideStep, bool closes)
    {
        using var match = new MatchGame();
        var game = match.Game;
        var menu = Scenes.Find<Menu>()!;
        var store = menu.storeHandler.storeHolder!;
        // With the guide over, Escape and StoreBack close the store; at step 3 StoreBack is not
        // shown and Escape does nothing.
        PlayerGlobalSettings.Instance.customMenu = guideStep;

        game.Click("Fight");
        game.Seconds(0.5f);
        Assert.True(menu.IsStoreActive);
        Assert.True(store.ActiveInScene);
        Assert.DoesNotContain("Fight", game.VisibleButtons);
        // The guide offers no way back out of the store before it is over.
        Assert.Equal(closes, game.VisibleButtons.Contains("StoreBack"));
        Assert.DoesNotContain("Settings", game.VisibleButtons);
        Assert.DoesNotContain("Upgrades", game.VisibleButtons);

        // A second mode chosen while the store is open only changes the mode.
        menu.OpenStore(new GetSessionEnum { sessionType = GameSessionType.PVPOneVSOne });
        Assert.Equal(GameSessionType.PVPOneVSOne, SaveFile.Instance.sessionSettings.sessionType);
        Assert.True(menu.IsStoreActive);

        game.Press(Key.Escape);
        game.Seconds(0.5f);
        Assert.Equal(!closes, menu.IsStoreActive);
        // Escape must act on the store alone and not leave the scene.
        Assert.Equal("Menu", Scenes.ActiveName);
        // During the guide the store is still open here, so the checks of a closed store don't
        // apply.
        if (!closes)
            return;
        Assert.False(store.ActiveInScene);
        Assert.Contains("Fight", game.VisibleButtons);
        Assert.Contains("Settings", game.VisibleButtons);
        Assert.Contains("Upgrades", game.VisibleButtons);
        Assert.DoesNotContain("StoreBack", game.VisibleButtons);

        // Opens the store anew to try the second way out, the back button.
        game.Click("Fight");
        game.Seconds(0.5f);
        game.Click("StoreBack");
        game.Seconds(0.5f);
        Assert.False(menu.IsStoreActive);
    }

    [Theory]
    [InlineData(PlayerGlobalSettings.GuideOver, 7, false)]
    [InlineData(PlayerGlobalSettings.GuideOver, 6, true)]
    [InlineData(Menu.GuideStore, 6, false)]
    public void The_store_opens_at_the_guides_hero_at_the_selected_one_or_every_third_visit_at_one_to_buy(
        int guideStep, int visits, bool aHeroToBuy)
    {
        using var match = new MatchGame();
        var game = match.Game;
        var heroes = Settings.Current.heroStoreData.heroes;
        var owned = SaveFile.Instance.heroSaveSettings.unlockedHeroes;
        // Picks an owned hero other than Lunetta, so that the guide's hero and the selected one
        // can't be mistaken for each other. The save must own such a hero: `FindIndex` gives -1
        // otherwise and the next line throws.
        var selected = heroes.FindIndex(card => owned.Contains(card.hero) && card.hero != HeroType.Lunetta);
        SaveFile.Instance.heroSaveSettings.selectedHero = heroes[selected].hero;
        // Plenty of points, so that the outcome turns on the guide step and the visit count. Visit
        // 6 is a multiple of three and shows a hero to buy, visit 7 shows the selected one, and at
        // `GuideStore` even visit 6 shows Lunetta.
        PlayerGlobalSettings.Instance.points = 1_000_000;
        (PlayerGlobalSettings.Instance.customMenu, PlayerGlobalSettings.Instance.EnteringInMenuCount) = (guideStep, visits);

        game.Click("Fight");
        game.Seconds(1.5f);

        var shown = heroes[Scenes.Find<ScrollPositionController>()!.Index].hero;
        if (aHeroToBuy)
            Assert.DoesNotContain(shown, owned);
        else
            Assert.Equal(guideStep == Menu.GuideStore ? HeroType.Lunetta : heroes[selected].hero, shown);
    }

    [Theory]
    [InlineData(Menu.GuideGift, false)]
    [InlineData(PlayerGlobalSettings.GuideOver, true)]
    public void Escape_closes_the_daily_banner_once_it_has_settled_but_not_before_the_first_gift(int guideStep, bool closes)
    {
        using var match = new MatchGame();
        var game = match.Game;
        var menu = Scenes.Find<Menu>()!;
        // Builds a banner of its own, hidden at first, and hands it to the menu, so
        // `EveryDayBonus` has a panel whose title the test can look for.
        var banner = Kit.Panel("DailyBanner", Kit.Title("DAILY GIFTS")).In(Scenes.FindByName("Panels")!.Require<Canvas>());
        banner.Owner.Active = false;
        menu.everydayBonusBanner.banner = banner.Owner.Add(new LayoutTween());
        PlayerGlobalSettings.Instance.customMenu = guideStep;

        menu.EveryDayBonus();
        game.Seconds(0.5f);
        Assert.True(game.Shows("DAILY GIFTS"));
        Assert.DoesNotContain("Achievements", game.VisibleButtons);
        // Comes half a second after opening, before the banner has settled, so it must be ignored
        // in both rows.
        game.Press(Key.Escape);
        game.Seconds(0.5f);
        Assert.True(game.Shows("DAILY GIFTS"));

        // The second Escape comes about 2.5 seconds after opening. It closes the banner once the
        // guide is over, but not at `GuideGift`, where the menu buttons stay hidden too.
        game.Seconds(1.5f);
        game.Press(Key.Escape);
        game.Seconds(2);
        Assert.Equal(!closes, game.Shows("DAILY GIFTS"));
        Assert.Equal(closes, game.VisibleButtons.Contains("Achievements"));
    }

    [Theory]
    [InlineData(GameSessionType.PVEOneVSOne, 12, BackgroundType.Normal)]
    [InlineData(GameSessionType.StoryMode1, 9, BackgroundType.StoryModeBanana)]
    [InlineData(GameSessionType.StoryMode1, 10, BackgroundType.StoryModeOnePunch)]
    public void The_menu_stands_before_the_picture_of_the_way_back_from_a_match(GameSessionType mode, int levels, BackgroundType wanted)
    {
        var save = new SaveFile();
        save.sessionSettings.sessionType = mode;
        // Makes as many played levels as the row asks for. Nine and ten stand on either side of
        // the change of picture in story mode, while twelve levels with a bot match still give the
        // normal one, so the mode counts before the levels.
        save.storySaveSettings.lastPlayedStory = [.. Enumerable.Range(0, levels).Select(each => new StorySave.StoryLevel($"{each}", true))];
        Assert.Equal(wanted, BackgroundPlacer.Wanted(save));
    }
}
