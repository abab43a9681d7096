using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Services.Rooms;

namespace Brawlvane.Game.Tests;

public sealed class HazardRoomTests : IDisposable
{
    private readonly RoomService rooms = new();
    private readonly List<MatchGame> games = [];

    public void Dispose() => games.ForEach(game => game.Dispose());

    [Theory]
    [InlineData(Arenas.AsiaPagodaLift)]
    [InlineData(Arenas.SpaceObservatory)]
    public void Online_the_guest_sees_the_masters_lifts_travel_and_turrets_sweep(string arena)
    {
        var (master, guest) = (Seek(arena), Seek(arena));
        Step(() => In(master, arena) && In(guest, arena), seconds: 8);
        var start = Hazards(guest);
        Step(() => false, seconds: 8, stop: false);

        var (mastersNow, guestsNow) = (Hazards(master), Hazards(guest));
        Assert.NotEmpty(guestsNow);
        Assert.Equal(mastersNow.Count, guestsNow.Count);
        Assert.Contains(guestsNow, pair => Vector3.Distance(pair.Value, start[pair.Key]) > 0.5f);
        Assert.All(mastersNow, pair => Assert.InRange(Vector3.Distance(pair.Value, guestsNow[pair.Key]), 0, 1.5f));
    }

    /// <summary>Each lift's place and each turret barrel's angle, by its view.</summary>
    private static Dictionary<int, Vector3> Hazards(MatchGame game)
    {
        game.Use();
        var lifts = Scenes.FindAll<WaypointMover>().Select(mover => mover.platform)
            .Select(slab => (slab.Require<NetworkView>().Id, new Vector3(slab.Transform.Position, 0)));
        var turrets = Scenes.FindAll<Turret>()
            .Select(turret => (turret.Owner.Require<NetworkView>().Id, new Vector3(0, 0, turret.Transform.LocalRotation / 10)));
        return lifts.Concat(turrets).ToDictionary(pair => pair.Item1, pair => pair.Item2);
    }

    private static bool In(MatchGame game, string scene)
    {
        game.Use();
        return Scenes.ActiveName == scene;
    }

    /// <summary>A player who presses Online into the arena given; the first one makes the room that the next one joins.</summary>
    private MatchGame Seek(string arena)
    {
        games.Add(new MatchGame(rooms, seed: games.Count + 1));
        LevelSettings.Current.pvpLevels.sceneNames = [arena];
        games[^1].Game.Click("Online").Click("Play");
        Step(() => Net.InRoom);
        return games[^1];
    }

    /// <summary>Runs every game a frame at a time until the condition holds, or for the time given.</summary>
    private void Step(Func<bool> condition, float seconds = 6, bool stop = true)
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
