using Brawlvane.Progression;
using Brawlvane.Workbench;

namespace Brawlvane.Game.Tests;

/// <summary>A practised player's menu on a home of its own, which can be quit and started again.</summary>
public sealed class ShopMenu : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    public ShopMenu()
    {
        PractisedPlayer.WriteTo(home);
        Game = Start();
    }

    public TestGame Game { get; private set; }

    public static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    public static HeroSaveSettings Heroes => SaveFile.Instance.heroSaveSettings;

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(home, recursive: true);
    }

    /// <summary>Quits and starts again, back to the menu, with the clock where it was.</summary>
    public void Restart()
    {
        var clock = Game.Clock.Now;
        Game.Dispose();
        Game = Start(clock);
    }

    /// <summary>Confirms or cancels the purchase sheet that a click opened, and lets the store's answer come.</summary>
    public void Answer(bool confirm)
    {
        Game.Click(confirm ? "ConfirmPurchase" : "CancelPurchase").Frames(2);
    }

    private TestGame Start(DateTimeOffset? clock = null)
    {
        var game = new TestGame(home);
        if (clock is { } now)
            game.Clock.Now = now;
        BrawlvaneGame.Start(game.Runtime);
        game.Until(() => Scenes.ActiveName == "Menu" && Scenes.Find<IAPRestore>() is null);
        // The store sells only while the built-in backend answers, which it does from a thread of its own.
        game.UntilAnswered(() => GlobalController.instance.hasInet);
        return game;
    }
}
