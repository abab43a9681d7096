/*
 * Plays the four lessons in a test game and checks what the player ends up with: reported steps,
 * coins, the count of finished lessons, hint cards in clear sight and the scene that follows. Most
 * tests start through InLesson, which accepts the terms and opens the wanted lesson, then let
 * TutorialPlayer do the walking, shooting and clicking. Results are read from state that belongs
 * to the running game, such as Scenes, PlayerGlobalSettings.Instance and Camera.Main, so a game
 * has to be started before any of it is touched. Coins are noted once the lesson is open and
 * compared as differences, so the starting balance does not matter.
 */
namespace Brawlvane.Game.Tests;

public class TutorialTests
{
    [Fact]
    public void A_new_player_walks_jumps_takes_the_gun_and_shoots_through_the_first_lesson()
    {
        using var game = TestGame.Boot();
        game.Frames(3);
        game.Click("Accept");
        TutorialPlayer.PlayFirst(game);
        // PlayFirst returns with the second lesson already loaded, so just the first six steps are
        // compared and anything reported after them is left out.
        Assert.Equal([-1, 1, 2, 3, 4, 5], TutorialPlayer.Steps(game).Take(6));
    }

    [Fact]
    public void The_second_lesson_shoots_presses_and_flies_into_the_saw_then_its_chest_pays_to_the_win_music_and_leads_to_the_menu()
    {
        using var game = new TestGame();
        var speakers = new Speakers();
        // Bound before the start, so that the game plays into this recorder from its first sound
        // and the win jingle can be counted below.
        game.Runtime.Services.Bind<Brawlvane.Engine.Audio.IAudioOutput>(speakers);
        BrawlvaneGame.Start(game.Runtime);
        game.Frames(3);
        game.Click("Accept");
        game.Until(() => Scenes.ActiveName == TutorialScene.Name, seconds: 20);
        game.Open(Tutorial2Scene.Name);
        var coins = PlayerGlobalSettings.Instance.points;
        TutorialPlayer.PlaySecond(game);
        // The first lesson had loaded before this one was opened and may have reported steps of
        // its own, so steps below 6 are dropped.
        Assert.Equal([6, 7, 8, 9, 10], TutorialPlayer.Steps(game).Where(step => step >= 6));
        Assert.Equal(coins + 520, PlayerGlobalSettings.Instance.points);
        Assert.Equal(1, PlayerGlobalSettings.Instance.tutorialsFinished);
        Assert.Equal(1, speakers.Starts("jingles/win"));
        // The chest pays through the wallet, as every other payout does.
        Assert.Contains(AnalyticsLines.Of(game.Home, "analytics"),
            line => (string?)line["kind"] == "increment" && (string?)line["key"] == "Coins" && (int?)line["amount"] == 520);
    }

    [Fact]
    public void The_second_lessons_double_claim_plays_its_video_and_pays_twice_before_the_menu_was_ever_seen()
    {
        using var game = InLesson(Tutorial2Scene.Name);
        var coins = PlayerGlobalSettings.Instance.points;
        TutorialPlayer.PlaySecondUpToTheTrampoline(game);
        // Repeats the end of PlaySecond by hand up to the chest, because PlaySecond would press
        // the single claim and this test needs the double one.
        game.Runtime.Input.KeyDown(Key.D);
        game.Until(() => !game.Shows("TrampolineHint"), seconds: 10);
        game.Runtime.Input.KeyUp(Key.D);
        game.Until(() => game.VisibleButtons.Contains("Claim2"), seconds: 30);
        // The player reads the chest for a moment, in which the built-in backend answers the login of the start.
        game.UntilAnswered(() => GlobalController.instance.hasInet);

        // Waits two seconds longer than the video, so that the payout which follows it has arrived
        // before the coins are compared: 2 * 520 makes 1040 more than at the start.
        game.Click("Claim2").Seconds(AdCard.VideoSeconds + 2);
        Assert.False(game.Shows("NO INTERNET"));
        Assert.Equal(coins + 2 * 520, PlayerGlobalSettings.Instance.points);
    }

    /// <summary>
    /// The first number is the x at which the first jump comes, the second whether Space keeps
    /// being pressed afterwards. The case of 27 runs both ways, so the extra jumps are the one
    /// difference between those two rows.
    /// </summary>
    [Theory]
    [InlineData(27f, false)]
    [InlineData(22f, true)]
    [InlineData(27f, true)]
    public void A_player_who_jumps_onto_the_trampoline_or_on_in_the_air_still_ends_in_the_saw(float jumpAt, bool jumpsOnInTheAir)
    {
        // Jumping on against the far wall once climbed it and left the arena, and the lesson never ended.
        var outside = Brawlvane.Combat.ArenaFile.Read("tutorial-2").width / 2 + Brawlvane.Combat.ArenaBuilder.WallThickness;
        using var game = InLesson(Tutorial2Scene.Name);
        TutorialPlayer.PlaySecondUpToTheTrampoline(game);
        game.Runtime.Input.KeyDown(Key.D);
        game.Until(() => TutorialPlayer.Me!.Transform.Position.X > jumpAt, seconds: 10);
        game.Press(Key.Space);
        // Keeps the extremes of the whole flight, since the fighter may be back inside the arena
        // by the time the chest shows.
        var (farthest, highest) = (0f, 0f);
        game.Until(() =>
        {
            // Taps on every eighth frame instead of holding the key, so that many separate jumps
            // are tried on the way.
            if (jumpsOnInTheAir && Time.FrameCount % 8 == 0)
                game.Press(Key.Space);
            // Me is null while no fighter stands, and also once it is destroyed; the extremes
            // reached until then are kept.
            if (TutorialPlayer.Me is { } me)
                (farthest, highest) = (MathF.Max(farthest, me.Transform.Position.X), MathF.Max(highest, me.Transform.Position.Y));
            // Leaving the arena ends the wait as well, so that the assertion below fails with the
            // position reached and not with a timeout. The arena is centred on x 0, so half its
            // width plus the wall's thickness is the wall's outer side.
            return game.VisibleButtons.Contains("Claim") || farthest > outside;
        }, seconds: 30);
        Assert.True(farthest < outside, $"flew over the wall to {farthest}");
        // Caught in the saw, a fighter that kept jumping once climbed off its own broken limbs high out of the arena.
        Assert.True(highest < Brawlvane.Combat.ArenaFile.Read("tutorial-2").wallHeight, $"rose to {highest}");
    }

    [Fact]
    public void The_third_lesson_is_won_by_punching_the_gun_away_and_the_opponent_down()
    {
        using var game = InLesson(Tutorial31Scene.Name);
        TutorialPlayer.PlayThird(game);
        // PlayThird ends inside the next lesson, whose steps begin at 20, hence the upper bound.
        // Distinct lets a step be reported more than once, but the order of first reports must
        // still hold.
        Assert.Equal([16, 17, 18, 19], TutorialPlayer.Steps(game).Where(step => step is >= 16 and < 20).Distinct());
        Assert.DoesNotContain(game.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void The_last_lesson_passes_the_portal_and_its_results_teach_the_first_upgrade_before_the_way_home()
    {
        using var game = InLesson(Tutorial32Scene.Name);
        // InLesson jumps over the second lesson, whose end would have set this to 1, so it is set
        // by hand; finishing the last lesson must then raise it to 2.
        PlayerGlobalSettings.Instance.tutorialsFinished = 1;
        TutorialPlayer.PlayFourth(game);
        Assert.Equal([20, 21, 22, 23, 24, 25], TutorialPlayer.Steps(game).Where(step => step >= 20).Distinct());
        Assert.DoesNotContain(game.Logged, entry => entry.Level == LogLevel.Error);
        Assert.Equal(2, PlayerGlobalSettings.Instance.tutorialsFinished);
        // Level 1 shows that the purchase itself went through, beyond the button having been
        // clicked.
        Assert.Equal(1, Flopnik.Upgrades.UpgradesData.Instance.GetUpgradeData(Brawlvane.Combat.WeaponType.Pistol, true)!.level);
    }

    [Fact]
    public void The_last_results_open_their_way_out_only_through_the_upgrade_screen_which_sells_the_first_weapon_for_coins()
    {
        using var game = InLesson(Tutorial32Scene.Name);
        TutorialPlayer.WinFourth(game);
        // Escape must not serve as a way round the upgrade screen: the lesson stays open and
        // neither way out appears.
        game.Press(Key.Escape);
        game.Seconds(1);
        Assert.Equal(Tutorial32Scene.Name, Scenes.ActiveName);
        Assert.DoesNotContain("Home", game.VisibleButtons);
        Assert.DoesNotContain("Next", game.VisibleButtons);

        game.Click("Upgrades").Seconds(1);
        Assert.DoesNotContain("MachineGun", game.VisibleButtons);
        Assert.DoesNotContain("basic", game.VisibleButtons);
        game.Click("Pistol").Seconds(1);
        Assert.DoesNotContain("BuyForSouls", game.VisibleButtons);
        Assert.DoesNotContain("ClosePanel", game.VisibleButtons);
        // Pressed twice, so that if the first press closes the pistol's panel, the second still
        // tries to close the upgrade screen behind it.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.Seconds(1);
        Assert.Contains("CloseUpgrades", game.VisibleButtons);

        // Bought and out: the way home to the guide is pointed at. On the way one arrow at a time shows the next step.
        var arrowsShown = new List<int>();
        foreach (var button in (string[])["Pistol", "BuyForCoins", "CloseUpgrades"])
        {
            game.Until(() => game.VisibleButtons.Contains(button), seconds: 10);
            game.Seconds(0.5f);
            // Counted before the click, because the click moves the guide on to its next step.
            // Arrows that exist but are inactive or disabled do not count, so a 1 means a single
            // arrow is in view for that button.
            arrowsShown.Add(Scenes.Find<Brawlvane.Progression.UpgradesMenu>()!.Owner.GetAllInChildren<Engine.UI.Image>()
                .Count(image => image.Owner.Name == "LessonArrow" && image.Owner.ActiveInScene && image.Enabled));
            game.Click(button);
        }
        Assert.Equal([1, 1, 1], arrowsShown);
        game.Seconds(1);
        Assert.Contains("Home", game.VisibleButtons);
        // This arrow is looked for in the whole scene and by its own name, since the upgrade
        // screen has been closed by now.
        Assert.Contains(Scenes.FindAll<Engine.UI.Image>(), image => image.Owner.Name == Brawlvane.Progression.UpgradesMenu.HomeArrowName && image.Owner.ActiveInScene);
    }

    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void In_the_first_lesson_the_hint_to_take_the_gun_gives_way_once_it_is_in_hand_to_an_arrow_in_sight(int width, int height)
    {
        using var game = InLesson(TutorialScene.Name, new(width, height));
        game.Until(() => TutorialPlayer.Me is not null && game.Shows("MoveHint"), seconds: 20);
        game.Runtime.Input.KeyDown(Key.D);
        game.Until(() => game.Shows("JumpHint"), seconds: 5);
        game.Until(() => TutorialPlayer.Me!.Transform.Position.X > -31, seconds: 5);
        game.Press(Key.Space);
        // The pattern also fails while the fighter or its GunPosition is missing, so the wait goes
        // on until the gun is really in hand.
        game.Until(() => TutorialPlayer.Me!.Get<Brawlvane.Combat.GunPosition>() is { hasGun: true }, seconds: 10);
        game.Runtime.Input.KeyUp(Key.D);
        // Gives the hint time to change and the view time to follow before both are measured.
        game.Seconds(1);
        Assert.Equal(["CarriedHint"], TutorialPlayer.Cards(game));
        // The arrow that the hint names stands in the view, clear of the pads and the jump button.
        var arrow = Camera.Main!.WorldToScreen(Scenes.FindAll<Brawlvane.Combat.Hover>().Single(hover => hover.Owner.Name == "FireArrow").picture.Position);
        var touch = Brawlvane.Combat.DualJoystickTouchContoller.Instance!;
        // The arrow's place in the world is turned into a screen point, so the same check holds
        // for each window shape, whatever part of the arena that shape shows.
        Assert.True(new Rect(0, 0, width, height).Contains(arrow), $"the arrow at {arrow} is off the screen");
        foreach (var control in (Engine.UI.UiRect[])[touch.jumpButton.Owner.Require<Engine.UI.UiRect>(), touch.leftJoystickBackgroundImage.Rect, touch.rightJoystickBackgroundImage.Rect])
            Assert.False(control.Contains(arrow), $"the arrow at {arrow} lies under {control.Owner.Name}");
    }

    [Theory]
    [InlineData(Tutorial31Scene.Name)]
    [InlineData(Tutorial32Scene.Name)]
    public void Once_the_opponent_of_a_last_lesson_falls_no_hint_and_no_skip_stay_over_the_verdict(string lesson)
    {
        using var game = InLesson(lesson);
        // Played slowly so that the skip button is up before the opponent falls; in a quick win it
        // might not have appeared yet, and its absence would prove nothing.
        if (lesson == Tutorial31Scene.Name)
            TutorialPlayer.BeatThird(game, slowly: true);
        else
            TutorialPlayer.BeatFourth(game, slowly: true);
        game.Frames(2);
        var seen = new List<string>();
        // The condition doubles as a recorder: each time it is checked it notes the cards and the
        // skip button in view, so one that vanishes before the verdict is still caught.
        game.Until(() =>
        {
            seen.AddRange(TutorialPlayer.Cards(game));
            if (game.VisibleButtons.Contains("Skip"))
                seen.Add("Skip");
            return game.Shows("YOU WIN!");
        }, seconds: 5);
        // Looks once more after the verdict has stood for a second, for a card or an arrow over a
        // fighter that comes back late.
        game.Seconds(1);
        seen.AddRange(TutorialPlayer.Cards(game));
        seen.AddRange(Scenes.FindAll<Brawlvane.Match.ArrowOverFighter>().Where(arrow => arrow.Owner.ActiveInScene).Select(arrow => arrow.Owner.Name));
        Assert.Empty(seen);
    }

    [Theory]
    [InlineData(TutorialScene.Name)]
    [InlineData(Tutorial2Scene.Name)]
    [InlineData(Tutorial31Scene.Name)]
    [InlineData(Tutorial32Scene.Name)]
    public void Every_hint_card_of_a_lesson_reads_at_one_size_whole(string lesson)
    {
        using var game = InLesson(lesson);
        game.Until(() => TutorialPlayer.Opponent is not null, seconds: 20);
        // Inactive labels are included because a lesson does not show its cards all at once. The
        // space in the text picks out labels of several words and leaves single words and key
        // letters aside.
        var words = Scenes.Find<Brawlvane.Match.LessonCards>()!.cards
            .SelectMany(card => card.GetAllInChildren<Engine.UI.Label>(includeInactive: true))
            .Where(label => label.Text.Contains(' '))
            .ToList();
        // Assert.All passes on an empty list, so the two checks below would mean nothing if no
        // label had been found.
        Assert.NotEmpty(words);
        // Compares the size actually shown, so text that was shrunk to fit its card fails here;
        // the next check catches text that kept its size but is too wide, with half a unit allowed
        // for rounding.
        Assert.All(words, label => Assert.Equal(Brawlvane.Match.LessonHints.TextSize, label.ShownFontSize));
        Assert.All(words, label => Assert.True(label.TextExtent.X <= label.Rect.Width + 0.5f, $"\"{label.Text}\" runs out of its card"));
    }

    [Theory]
    [InlineData(TutorialScene.Name)]
    [InlineData(Tutorial2Scene.Name)]
    [InlineData(Tutorial31Scene.Name)]
    [InlineData(Tutorial32Scene.Name)]
    public void On_a_narrow_screen_every_hint_card_of_a_lesson_stands_clear_of_the_emote_button(string lesson)
    {
        // At 4:3 the first lesson's walking hint once ran over the emote button in the top left corner.
        using var game = InLesson(lesson);
        // Changed with the lesson already open, so the layout has to follow the new size; the
        // frames below give it time to do so.
        game.Runtime.ScreenSize = new(1024, 768);
        game.Until(() => TutorialPlayer.Opponent is not null, seconds: 20);
        game.Frames(2);
        var emote = Scenes.FindByName("Emote")!.Require<Engine.UI.UiRect>();
        // A hidden button could not be covered, so it has to be in view for the overlap check to
        // count.
        Assert.True(emote.Owner.ActiveInScene);
        foreach (var card in Scenes.Find<Brawlvane.Match.LessonCards>()!.cards)
        {
            // Turned on by hand, so that every card is measured without playing up to its step;
            // the two frames let it be laid out before its bounds are read.
            card.Active = true;
            game.Frames(2);
            var bounds = card.Require<Engine.UI.UiRect>().ScreenBounds;
            Assert.False(bounds.Overlaps(emote.ScreenBounds), $"{card.Name} at {bounds} runs over the emote button at {emote.ScreenBounds}");
        }
    }

    [Fact]
    public void A_mouse_press_on_the_opponent_pushed_over_the_aim_pad_aims_at_the_opponent_and_not_the_pad()
    {
        using var game = InLesson(Tutorial32Scene.Name);
        TutorialPlayer.PassFourthPortal(game);
        var opponent = TutorialPlayer.Opponent!;
        // Stops 8 short of the opponent, out of the way of the spot it is moved to, and then waits
        // for the view to settle.
        TutorialPlayer.WalkRightTo(game, opponent.Transform.Position.X - 8);
        game.Seconds(2);
        // Knocked into the far corner, the opponent stands where the aim pad lies on the screen.
        var wall = Brawlvane.Combat.ArenaFile.Read("tutorial_3.2").width / 2;
        opponent.Transform.Position = new(wall - 2.5f, opponent.Transform.Position.Y);
        game.Seconds(1);
        var pad = Brawlvane.Combat.DualJoystickTouchContoller.Instance!.rightJoystickBackgroundImage;
        var onOpponent = Camera.Main!.WorldToScreen(opponent.ChestRB().Position);
        // Makes sure of the setup first: if the pad were off or the opponent beside it, the press
        // would aim at the opponent anyway and the test would pass for nothing.
        Assert.True(pad.Enabled && pad.Rect.Contains(onOpponent), $"the opponent at {onOpponent} is off the pad {pad.Rect.ScreenBounds}");

        game.Runtime.Input.PointerDown(Pointer.MouseId, onOpponent);
        game.Frames(3);
        var me = TutorialPlayer.Me!.Require<Person.Player>();
        // Read while the button is still held, after three frames in which the press can reach the
        // fighter's input.
        var aim = me.inputManager.GunJoystick();
        game.Runtime.Input.PointerUp(Pointer.MouseId, onOpponent);
        game.Frames();

        var toward = opponent.ChestRB().Position - me.ChestRB().Position;
        // The third argument is a tolerance: the directions may differ by up to 10, since the aim
        // and the line between the two chests are not taken at the same moment.
        Assert.Equal(toward.Angle(), aim.Angle(), 10f);
    }

    [Fact]
    public void Skipping_goes_from_the_first_lesson_to_the_second_and_then_to_the_menu_with_the_lessons_coins_each_time()
    {
        using var game = InLesson(TutorialScene.Name);
        var coins = PlayerGlobalSettings.Instance.points;
        TutorialPlayer.Skip(game);
        game.Until(() => Scenes.ActiveName == Tutorial2Scene.Name);
        TutorialPlayer.Skip(game);
        game.Until(() => Scenes.ActiveName == MenuScene.Name);
        // Both skips together bring 520, the same as the second lesson's chest when it is played,
        // and the count of finished lessons goes to 1.
        Assert.Equal((coins + 520, 1), (PlayerGlobalSettings.Instance.points, PlayerGlobalSettings.Instance.tutorialsFinished));

        game.Open(Tutorial2Scene.Name);
        TutorialPlayer.Skip(game);
        game.Until(() => Scenes.ActiveName == MenuScene.Name);
        // The replay pays another 520, which makes 1040, while the count stays at 1 because the
        // same lesson does not count twice.
        Assert.Equal((coins + 1040, 1), (PlayerGlobalSettings.Instance.points, PlayerGlobalSettings.Instance.tutorialsFinished));
    }

    [Theory]
    [InlineData("Tutorial_3.1")]
    [InlineData("Tutorial_3.2")]
    public void Skipping_either_last_lesson_finishes_the_lessons_and_a_replay_never_lowers_them(string lesson)
    {
        using var game = InLesson(lesson);
        // Starts as if the second lesson were done, so that the 2 below comes from the skip of the
        // last lesson.
        PlayerGlobalSettings.Instance.tutorialsFinished = 1;
        TutorialPlayer.Skip(game);
        game.Until(() => Scenes.ActiveName == MenuScene.Name);
        Assert.Equal(2, PlayerGlobalSettings.Instance.tutorialsFinished);

        // The second lesson on its own gives a count of 1; replayed after the last one it must
        // leave the 2 in place.
        game.Open(Tutorial2Scene.Name);
        TutorialPlayer.Skip(game);
        game.Until(() => Scenes.ActiveName == MenuScene.Name);
        Assert.Equal(2, PlayerGlobalSettings.Instance.tutorialsFinished);
    }

    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void Skip_stands_clear_of_the_controls_panel_of_the_last_lesson(int width, int height)
    {
        using var game = InLesson(Tutorial32Scene.Name, new(width, height));
        // The lesson asks for the pads once the player has walked through its portal.
        game.Seconds(2);
        game.Hold(4, Key.D);
        // Waits for both at once, since the button shows a few seconds into the lesson and an
        // overlap can be judged just while the two share the screen.
        game.Until(() => game.Shows("CONTROLS") && game.VisibleButtons.Contains("Skip"), seconds: 15);

        // An object of the same name that carries a canvas is passed over, as its bounds are not
        // the ones to measure. Single throws unless exactly one match is left.
        var panel = Scenes.ActiveObjects().Single(each => each.Name == "LessonPanel" && each.Get<Engine.UI.Canvas>() is null)
            .Require<Engine.UI.UiRect>().ScreenBounds;
        var skip = Scenes.FindByName("Skip")!.Require<Engine.UI.UiRect>().ScreenBounds;
        Assert.False(skip.Overlaps(panel));
    }

    /// <summary>A new player who has accepted the terms, put straight into a lesson, in a window of that size if given.</summary>
    private static TestGame InLesson(string lesson, Vector2? window = null)
    {
        // The caller owns the game returned here and disposes of it with using.
        var game = new TestGame();
        BrawlvaneGame.Start(game.Runtime);
        game.Frames(3);
        game.Click("Accept");
        // Accepting the terms leads into the first lesson, so that load is awaited before another
        // scene is opened; otherwise it could still arrive on top of the lesson asked for.
        game.Until(() => Scenes.ActiveName == TutorialScene.Name, seconds: 20);
        game.Open(lesson);
        // Set after the lesson is open; without a window the game keeps the size it started with.
        if (window is { } size)
            game.Runtime.ScreenSize = size;
        return game;
    }
}
