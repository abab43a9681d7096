/*
 * Sets up the hero store for a test and offers short steps to drive it. The constructor writes a
 * practised player to a temporary home, boots the game, empties the balances, applies the test's
 * edits to the save and only then opens the store. Balance, Show and Click return the same object
 * so that steps can be chained. The static properties look in the current game, so one StoreGame
 * should run at a time.
 */
using Brawlvane.Meta;
using Brawlvane.Progression;
using Brawlvane.Workbench;

namespace Brawlvane.Game.Tests.Store;

/// <summary>A practised player in the menu who has opened the hero store with its mode button.</summary>
public sealed class StoreGame : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    public StoreGame(Action<SaveFile>? save = null)
    {
        PractisedPlayer.WriteTo(home);
        Game = Boot(home);
        // Comes before the callback, so a test's edits are applied last and saved before the store
        // is opened and reads them.
        Balance(0, 0);
        if (save is not null)
        {
            save(SaveFile.Instance);
            SaveFile.Instance.Save();
        }
        Game.Click("Fight");
        Game.Until(() => Scenes.Find<ScrollPositionController>() is { autoScrolling: false } && Store.Shown != HeroType.None);
        Game.Seconds(0.3f);
    }

    public TestGame Game { get; private set; }

    /// <summary>
    /// Stores both amounts and refreshes the two counters by hand, since setting the profile's
    /// fields doesn't redraw them. Both counters must be in the scene, so call it in the menu.
    /// </summary>
    public StoreGame Balance(int coins, int souls)
    {
        (Profile.points, Profile.souls) = (coins, souls);
        Profile.SaveToDefaultPath();
        Scenes.Find<CoinsHandler>()!.ShowBalance();
        Scenes.Find<SoulsHandler>()!.ShowBalance();
        return this;
    }

    public static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    public static HeroSaveSettings Heroes => SaveFile.Instance.heroSaveSettings;

    public static HeroStore Store => Scenes.Find<HeroStore>()!;

    public static ScrollPositionController Carousel => Scenes.Find<ScrollPositionController>()!;

    public static bool BankOpen => Scenes.Find<MiniBank>(includeInactive: true)!.Owner.Active;

    /// <summary>
    /// Gives -1 for a hero that isn't in the catalogue.
    /// </summary>
    public static int IndexOf(HeroType hero) => Settings.Current.heroStoreData.heroes.FindIndex(card => card.hero == hero);

    /// <summary>Brings a hero to the middle as the menu does, and waits until the carousel has settled.</summary>
    public StoreGame Show(HeroType hero)
    {
        Carousel.SetScrollPosition(IndexOf(hero));
        // Both conditions are needed: the carousel may not have started or finished moving, and
        // the store shows the hero only once it has taken over the new card.
        Game.Until(() => !Carousel.autoScrolling && Store.Shown == hero, seconds: 2);
        Game.Frames(2);
        return this;
    }

    public StoreGame Click(string name)
    {
        Game.Click(name);
        return this;
    }

    /// <summary>Closes the game and starts it again on the same home, back in the menu.</summary>
    public void Restart()
    {
        // The old game is closed before the new one opens the same home. The store isn't opened
        // again, and objects taken from the old game are no longer the current ones.
        Game.Dispose();
        Game = Boot(home);
    }

    public void Dispose()
    {
        // The game goes first, so that it no longer uses the folder when it is deleted.
        Game.Dispose();
        Directory.Delete(home, recursive: true);
    }

    private static TestGame Boot(string home)
    {
        var game = new TestGame(home);
        BrawlvaneGame.Start(game.Runtime);
        game.Until(() => Scenes.ActiveName == "Menu");
        return game;
    }
}
