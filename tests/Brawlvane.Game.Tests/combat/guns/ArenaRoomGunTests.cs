using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Services.Rooms;

namespace Brawlvane.Game.Tests;

public sealed class ArenaRoomGunTests : IDisposable
{
    private readonly RoomService rooms = new();
    private readonly List<MatchGame> games = [];

    public void Dispose() => games.ForEach(game => game.Dispose());

    [Fact]
    public void In_an_online_rooftop_fight_the_masters_drops_reach_both_players_at_one_place_and_the_guests_take_fires_on_both()
    {
        var (master, guest) = (Seek(), Seek());
        Step(() => In(master, Arenas.CityRooftops) && In(guest, Arenas.CityRooftops), seconds: 8);
        Step(() => Dropped(master).Count > 0 && Dropped(guest).Count > 0, seconds: 8);
        Step(() => false, seconds: 2, stop: false);

        var (mastersGuns, guestsGuns) = (Dropped(master), Dropped(guest));
        Assert.Equal(mastersGuns.Keys.Order(), guestsGuns.Keys.Order());
        Assert.All(mastersGuns, pair => Assert.InRange(Vector2.Distance(pair.Value, guestsGuns[pair.Key]), 0, 0.5f));

        // The guest's fighter walks into the first gun, takes it and fires it upward.
        var (gunId, at) = guestsGuns.First();
        guest.Use();
        var fighter = Person.Player.LocalPlayerInstance!.Require<Person.Player>();
        var fighterId = fighter.Owner.Require<NetworkView>().Id;
        fighter.Owner.Require<RigidBody>().MoveTo(at + new Vector2(0, 1));
        Step(() => Holder(master, gunId) == fighterId && Holder(guest, gunId) == fighterId, seconds: 2);
        guest.Use();
        fighter.gunPos.inputManager = null;
        fighter.gunPos.joystick = Vector2.UnitY;
        Step(() => Shots(master) > 0 && Shots(guest) > 0, seconds: 3);
    }

    private static int Shots(MatchGame game)
    {
        game.Use();
        return Scenes.FindAll<CollisionEffectsController>().Count;
    }

    /// <summary>The view of the fighter that holds the gun of the view, or 0.</summary>
    private static int Holder(MatchGame game, int gunId)
    {
        game.Use();
        return NetworkView.Find(gunId)?.Owner.Get<GunController>()?.gp?.Owner.Get<NetworkView>()?.Id ?? 0;
    }

    /// <summary>Where each of the room's guns is, by its view.</summary>
    private static Dictionary<int, Vector2> Dropped(MatchGame game)
    {
        game.Use();
        return Scenes.FindAll<GunController>().Where(gun => gun.netView is { Id: not 0 })
            .ToDictionary(gun => gun.netView!.Id, gun => gun.Transform.Position);
    }

    private static bool In(MatchGame game, string scene)
    {
        game.Use();
        return Scenes.ActiveName == scene;
    }

    /// <summary>A player who presses Online; the first one makes the room that the next one joins.</summary>
    private MatchGame Seek()
    {
        games.Add(new MatchGame(rooms, seed: games.Count + 1));
        // The master's draw would choose among all the arenas; this fight is followed onto the rooftops.
        LevelSettings.Current.pvpLevels.sceneNames = [Arenas.CityRooftops];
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
