using Brawlvane.Engine.Network;
using Brawlvane.Services.Rooms;

namespace Brawlvane.Game.Tests;

/// <summary>Players who press Online into one arena around one room service, stepped together a frame at a time.</summary>
internal sealed class OnlineArena(string arena) : IDisposable
{
    private readonly RoomService rooms = new();
    private readonly List<MatchGame> games = [];

    public void Dispose() => games.ForEach(game => game.Dispose());

    /// <summary>A player who presses Online; the first one makes the room that the next one joins.</summary>
    public MatchGame Seek()
    {
        games.Add(new MatchGame(rooms, seed: games.Count + 1));
        // The master's draw would choose among all the arenas; this fight is followed into the one given.
        LevelSettings.Current.pvpLevels.sceneNames = [arena];
        games[^1].Game.Click("Online").Click("Play");
        Step(() => Net.InRoom);
        return games[^1];
    }

    /// <summary>The master and the guest, once both are in the arena.</summary>
    public (MatchGame Master, MatchGame Guest) Pair()
    {
        var (master, guest) = (Seek(), Seek());
        Step(() => In(master) && In(guest), seconds: 8);
        return (master, guest);
    }

    public bool In(MatchGame game)
    {
        game.Use();
        return Scenes.ActiveName == arena;
    }

    /// <summary>Runs every game a frame at a time until the condition holds, or for the time given.</summary>
    public void Step(Func<bool> condition, float seconds = 6, bool stop = true)
    {
        for (var frames = seconds * 60; ; frames--)
        {
            if (condition())
                return;
            if (frames <= 0 && !stop)
                return;
            Assert.True(frames > 0, $"Waited {seconds} s");
            foreach (var game in games)
                game.Game.Frames();
            games[^1].Use();
        }
    }
}
