using Brawlvane.Game.Tests.Meta.Guide;
using Brawlvane.Progression;

namespace Brawlvane.Game.Tests;

/// <summary>
/// A new player's whole road, from an empty home to the starter pack's offer, by what a player can do: clicks, keys and
/// the mouse, and time passing. Then a restart, which must open the menu with everything kept.
/// </summary>
public sealed class NewPlayerRoadTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [Fact]
    public void Played_through_the_lessons_and_the_guide_the_road_ends_at_the_starter_offer_and_a_restart_keeps_it_all()
    {
        (int, int) kept;
        using (var game = TestGame.Boot(home))
        {
            Consent(game);
            TutorialPlayer.PlayFirst(game);
            TutorialPlayer.PlaySecond(game);
            Assert.Equal(1, Profile.tutorialsFinished);
            GuidePlayer.FirstVisit(game);
            TutorialPlayer.PlayThird(game);
            TutorialPlayer.PlayFourth(game);
            Assert.Equal(PlayerGlobalSettings.AllTutorials, Profile.tutorialsFinished);
            GuidePlayer.SecondSpin(game);
            AssertTheRoadIsBehind();
            kept = Settled(game);
        }
        using var again = TestGame.Boot(home);
        again.Until(() => Scenes.ActiveName == MenuScene.Name, seconds: 20);
        AssertTheRoadIsBehind();
        Assert.Equal(kept, (Profile.points, Profile.souls));
    }

    [Fact]
    public void Skipping_every_lesson_reaches_the_same_end()
    {
        using (var game = TestGame.Boot(home))
        {
            Consent(game);
            TutorialPlayer.Skip(game);
            game.Until(() => Scenes.ActiveName == Tutorial2Scene.Name, seconds: 20);
            TutorialPlayer.Skip(game);
            game.Until(() => Scenes.ActiveName == MenuScene.Name, seconds: 20);
            GuidePlayer.FirstVisit(game);
            // The menu's lessons are skipped together, out to the menu.
            TutorialPlayer.Skip(game);
            game.Until(() => Scenes.ActiveName == MenuScene.Name, seconds: 20);
            GuidePlayer.SecondSpin(game);
            AssertTheRoadIsBehind();
            Settled(game);
        }
        using var again = TestGame.Boot(home);
        again.Until(() => Scenes.ActiveName == MenuScene.Name, seconds: 20);
        AssertTheRoadIsBehind();
    }

    private static void Consent(TestGame game)
    {
        game.Until(() => game.Shows("Terms of Use"), seconds: 20);
        game.Click("Accept");
        game.Until(() => Scenes.ActiveName == TutorialScene.Name, seconds: 20);
    }

    private static void AssertTheRoadIsBehind()
    {
        Assert.True(Profile.IsReturningPlayer);
        Assert.Contains(HeroType.Lunetta, SaveFile.Instance.heroSaveSettings.unlockedHeroes);
    }

    /// <summary>Lets the saves settle as before a player closes the window, and notes the wallets.</summary>
    private static (int, int) Settled(TestGame game)
    {
        game.Seconds(2);
        return (Profile.points, Profile.souls);
    }
}
