using ArtificialIntelligence;
using Brawlvane.Combat;
using Brawlvane.Workbench;
using Flopnik.Settings;

namespace Brawlvane.Game.Tests;

/// <summary>A practised player in the rooftop arena against a bot, once the countdown has started the match.</summary>
public sealed class BotGame : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    public BotGame(int seed = 1, int bots = 1)
    {
        PractisedPlayer.WriteTo(home);
        Game = new TestGame(home, seed);
        BrawlvaneGame.Start(Game.Runtime);
        Game.Until(() => Scenes.ActiveName == "Menu");
        (StaticSettings.IsThisGameThisBot, StaticSettings.botCount) = (true, bots);
        Game.Open(Arenas.CityRooftops);
        Game.Until(() => StaticSettings.IsGameStarted);
    }

    public TestGame Game { get; }

    public string Home => home;

    public static Person.Player Local => Person.Player.LocalPlayerInstance!.Require<Person.Player>();

    public static Bot Bot => Scenes.Find<Bot>()!;

    /// <summary>The bot with its own commander switched off, so that the test alone steers it.</summary>
    public static Bot SteeredBot()
    {
        var bot = Bot;
        bot.commander.Enabled = false;
        return bot;
    }

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(home, recursive: true);
    }
}
