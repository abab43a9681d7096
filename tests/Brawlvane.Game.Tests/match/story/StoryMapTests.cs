using Brawlvane.Match;
using Brawlvane.Meta;
using Brawlvane.Progression;
using Brawlvane.Workbench;
using Flopnik.Settings;

namespace Brawlvane.Game.Tests.Story;

/// <summary>
/// A practised player goes through the story on its map, with its real buttons. Only the matches are decided for them,
/// through the results screen's own win and loss of a round.
/// </summary>
public sealed class StoryMapTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;
    private TestGame game;

    public StoryMapTests()
    {
        PractisedPlayer.WriteTo(home);
        game = Start();
    }

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(home, recursive: true);
    }

    private static StorySave Story => SaveFile.Instance.storySaveSettings;

    private static List<StoryLevel> Levels => Settings.Current.storyModeSettings.story;

    private static int Souls => PlayerGlobalSettings.Instance.souls;

    private TestGame Start()
    {
        var started = new TestGame(home);
        BrawlvaneGame.Start(started.Runtime);
        started.Until(() => Scenes.ActiveName == "Menu");
        // The story needs the connection, which the backend's login brings. A player back from a level lands on the map.
        started.UntilAnswered(() => started.VisibleButtons.Contains("Story") || Menu.IsStoryBannerOpen);
        return started;
    }

    private void Restart()
    {
        game.Dispose();
        game = Start();
    }

    /// <summary>Quits as a game that is killed does: what it had not written by then is lost.</summary>
    private void Kill()
    {
        var data = Path.Combine(home, "data");
        var written = Directory.CreateTempSubdirectory("brawlvane-written-").FullName;
        Copy(data, written);
        game.Dispose();
        Directory.Delete(data, recursive: true);
        Copy(written, data);
        Directory.Delete(written, recursive: true);
        game = Start();
    }

    private static void Copy(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(folder.Replace(from, to, StringComparison.Ordinal));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal), overwrite: true);
    }

    /// <summary>The player's way to the map: the story button, a hero, and CHOOSE.</summary>
    private void OpenMap()
    {
        game.Runtime.MakeCurrent();
        // The menu's first moments after the login may let a click pass; the player clicks again.
        for (var attempt = 0; attempt < 5 && !game.VisibleButtons.Contains("Next"); attempt++)
        {
            // The story button waits for the connection, which the built-in backend answers on a thread of its own, and
            // a check that answers late on a busy machine takes it away again for a moment.
            game.UntilAnswered(() => game.VisibleButtons.Contains("Story"), realSeconds: 20);
            game.Seconds(1);
            if (game.VisibleButtons.Contains("Story"))
                game.Click("Story");
        }
        // The store may open at a hero to buy; the player steps back to one of theirs.
        for (var step = 0; step < 40 && !game.VisibleButtons.Contains("Choose"); step++)
        {
            game.Click("Previous");
            game.Seconds(0.6f);
        }
        game.Click("Choose");
        game.Until(() => Menu.IsStoryBannerOpen);
    }

    /// <summary>Waits for the hero card to stand and Start to be usable, and presses it; returns the level's scene.</summary>
    private string StartLevel()
    {
        game.Until(() => game.VisibleButtons.Contains("StartStory"), seconds: 20);
        // The map may still be popping open.
        game.Seconds(0.4f);
        game.Click("StartStory");
        game.Until(() => Scenes.ActiveName.Contains(" Story ", StringComparison.Ordinal), seconds: 20);
        return Scenes.ActiveName;
    }

    /// <summary>Both rounds go the same way; the chest is claimed and the next button, which says so, leads back to the map.</summary>
    private void Finish(bool win)
    {
        for (var round = 0; round < 2; round++)
        {
            game.Until(() => StaticSettings.IsGameStarted && Scenes.Find<ResultsHandler>() is { gameOver: false }, seconds: 20);
            var results = Scenes.Find<ResultsHandler>()!;
            if (win)
                results.YouWin(false);
            else
                results.YouLose(false);
            if (round == 0)
                game.Until(() => results.IsDestroyed, seconds: 20);
        }
        game.Until(() => game.VisibleButtons.Contains("Claim"), seconds: 20);
        game.Click("Claim");
        game.Until(() => game.VisibleButtons.Contains("Next"), seconds: 20);
        Assert.Contains("STORY", game.VisibleTexts);
        Assert.DoesNotContain("FIGHT", game.VisibleTexts);
        game.Click("Next");
        game.Until(() => Scenes.ActiveName == "Menu" && Menu.IsStoryBannerOpen, seconds: 20);
    }

    /// <summary>Plays the next level to its end and says which it was.</summary>
    private int Play(bool win)
    {
        var scene = StartLevel();
        Finish(win);
        return Levels.FindIndex(level => level.LevelName == scene);
    }

    /// <summary>Collects the reward that the map offers for a level just won, and returns the souls it paid.</summary>
    private int Collect(int index)
    {
        string button = index == Levels.Count - 1 ? "CollectFinal" : StoryBanner.WeaponLevels.Contains(index) ? "CollectWeapon" : "CollectSouls";
        game.Until(() => game.VisibleButtons.Contains(button), seconds: 30);
        // A button still growing with its banner's pop slips from under the pointer.
        game.Seconds(0.5f);
        var before = Souls;
        game.Click(button);
        return Souls - before;
    }

    [Fact]
    public void The_story_plays_to_its_end_paying_each_reward_once_and_losses_past_the_eleventh_level_cost_one()
    {
        OpenMap();
        var paid = new int[Levels.Count];
        for (var next = 0; next < Levels.Count;)
        {
            if (next == 10)
            {
                // Losing the eleventh level only replays it.
                Assert.Equal(10, Play(win: false));
                Assert.False(game.Shows("CollectSouls"));
                Assert.Equal(10, Play(win: true));
            }
            else if (next == 11)
            {
                // Losing the twelfth sends the player back to the eleventh, whose reward is not paid again.
                Assert.Equal(11, Play(win: false));
                Assert.Equal(10, Play(win: true));
                Assert.False(game.Shows("CollectSouls"));
                Assert.Equal(11, Play(win: true));
            }
            else
            {
                Assert.Equal(next, Play(win: true));
            }
            paid[next] = Collect(next);
            if (next == 2)
            {
                // Quitting at once, while the hero card is still on its way, pays nothing twice.
                var souls = Souls;
                Kill();
                game.Until(() => Menu.IsStoryBannerOpen);
                game.Until(() => game.VisibleButtons.Contains("StartStory"), seconds: 20);
                Assert.False(game.Shows("CollectSouls"));
                Assert.Equal(souls, Souls);
            }
            next++;
        }

        Assert.Equal(Levels.Select(level => StoryBanner.WeaponLevels.Contains(Levels.IndexOf(level)) ? 0 : level.SoulsReward), paid);
        Assert.True(Story.storyFinished);
        Assert.Contains(HeroType.Corsavo, SaveFile.Instance.heroSaveSettings.unlockedHeroes);
        Assert.Equal(HeroType.Corsavo, SaveFile.Instance.heroSaveSettings.selectedHero);
        game.Seconds(3);
        Assert.True(game.Shows("STORY COMPLETE!"));
        Assert.DoesNotContain("StartStory", game.VisibleButtons);

        // Nothing is left to collect after a restart either.
        var total = Souls;
        Restart();
        OpenMap();
        game.Seconds(4);
        Assert.False(game.Shows("CollectFinal") || game.Shows("CollectSouls"));
        Assert.Equal(total, Souls);
        game.Click("StoreBack");
        game.Until(() => game.VisibleButtons.Contains("Story"));
    }

    /// <summary>The player comes back to the menu with the first eleven levels won and the twelfth lost once.</summary>
    private void ComeBackHavingLostTheTwelfthOnce()
    {
        var story = Story;
        story.lastPlayedStory = [.. Levels.Take(11).Select(level => new StorySave.StoryLevel(level.LevelName, true))];
        story.rewardRecieved = [.. Levels.Select((_, i) => i < 11)];
        story.loosesPerLevel = [.. Levels.Select((_, i) => i == 11 ? 1 : 0)];
        story.charTransferShown = true;
        SaveFile.Instance.Save();
        Restart();
    }

    [Theory]
    [InlineData(true, 11)]
    [InlineData(false, 10)]
    public void A_second_loss_of_the_same_level_offers_a_checkpoint_that_keeps_it(bool accept, int next)
    {
        ComeBackHavingLostTheTwelfthOnce();
        OpenMap();
        Assert.Equal(11, Play(win: false));

        var button = accept ? "SetCheckpoint" : "NoCheckpoint";
        game.Until(() => game.VisibleButtons.Contains(button), seconds: 30);
        game.Seconds(0.5f);
        game.Click(button);
        // The checkpoint's video plays first.
        game.Until(() => game.VisibleButtons.Contains("StartStory"), seconds: 30);
        Assert.Equal(accept ? 11 : 10, Story.pointOfNoReturn);
        // From the point of no return on, a loss only replays the level.
        Assert.Equal(next, Play(win: false));
        Assert.Equal(next, Play(win: true));
    }

    [Fact]
    public void Back_from_a_level_the_map_stands_in_its_chapter_and_the_menu_keeps_its_own_picture_once_the_map_closes()
    {
        OpenMap();
        Assert.Equal(0, Play(win: true));
        var backdrops = Scenes.FindAll<Engine.UI.Image>().Where(image => image.Owner.Name == "Backdrop").ToList();
        var map = backdrops.Single(image => image.Owner.Parent?.Name == "StoryMap");
        Assert.Equal(Art.Get("ui/backdrop-jungle"), map.Sprite);

        game.Until(() => game.VisibleButtons.Contains("CollectSouls"), seconds: 30);
        game.Seconds(0.5f);
        game.Press(Key.Escape);
        game.Until(() => !Menu.IsStoryBannerOpen);
        game.Seconds(1);
        var shown = Scenes.FindAll<Engine.UI.Image>().Where(image => image.Owner.Name == "Backdrop" && image.Owner.ActiveInScene).ToList();
        Assert.Equal([Art.Get("ui/backdrop")], shown.Select(image => image.Sprite));
    }

    [Fact]
    public void A_reward_left_on_a_closed_map_is_offered_again_and_a_second_opening_keeps_start_usable()
    {
        OpenMap();
        Assert.Equal(0, Play(win: true));
        game.Until(() => game.VisibleButtons.Contains("CollectSouls"), seconds: 30);
        game.Seconds(0.5f);
        var souls = Souls;
        game.Press(Key.Escape);
        game.Until(() => !Menu.IsStoryBannerOpen);
        Assert.Equal(souls, Souls);

        OpenMap();
        Assert.Equal(Levels[0].SoulsReward, Collect(0));
        game.Until(() => game.VisibleButtons.Contains("StartStory"), seconds: 20);
        Scenes.Find<StoryInstaller>()!.Banner!.Open();
        game.Frames(2);
        Assert.Contains("StartStory", game.VisibleButtons);

        // Without energy Start offers some, as every other way into a match does.
        var energy = PlayerGlobalSettings.Instance.energy;
        PlayerGlobalSettings.Instance.energy = 0;
        game.Click("StartStory");
        game.Seconds(1);
        Assert.True(game.Shows("EnergyPanel"));
        Assert.Equal("Menu", Scenes.ActiveName);
        game.Click("CloseEnergy");
        game.Seconds(1);
        PlayerGlobalSettings.Instance.energy = energy;
        Assert.Equal(1, Play(win: true));

        // A lost connection closes the map and says why.
        game.Seconds(0.5f);
        GlobalController.instance.hasInet = false;
        game.Frames(2);
        Assert.False(Menu.IsStoryBannerOpen);
        game.Seconds(0.5f);
        Assert.True(game.Shows("NO INTERNET"));
    }
}
