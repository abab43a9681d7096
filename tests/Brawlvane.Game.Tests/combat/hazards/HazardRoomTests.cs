using Brawlvane.Combat;
using Brawlvane.Engine.Network;

namespace Brawlvane.Game.Tests;

public sealed class HazardRoomTests
{
    [Theory]
    [InlineData(Arenas.AsiaPagodaLift)]
    [InlineData(Arenas.SpaceObservatory)]
    public void Online_the_guest_sees_the_masters_lifts_travel_and_turrets_sweep(string arena)
    {
        using var room = new OnlineArena(arena);
        var (master, guest) = room.Pair();
        var start = Hazards(guest);
        room.Step(() => false, seconds: 8, stop: false);

        var (mastersNow, guestsNow) = (Hazards(master), Hazards(guest));
        Assert.NotEmpty(guestsNow);
        Assert.Equal(mastersNow.Count, guestsNow.Count);
        Assert.Contains(guestsNow, pair => Vector3.Distance(pair.Value, start[pair.Key]) > 0.5f);
        Assert.All(mastersNow, pair => Assert.InRange(Vector3.Distance(pair.Value, guestsNow[pair.Key]), 0, 1.5f));
    }

    /// <summary>Each lift's place and each turret barrel's angle (in tens of degrees), by its view.</summary>
    private static Dictionary<int, Vector3> Hazards(MatchGame game)
    {
        game.Use();
        var lifts = Scenes.FindAll<WaypointMover>().Select(mover => mover.platform)
            .Select(slab => (slab.Require<NetworkView>().Id, new Vector3(slab.Transform.Position, 0)));
        var turrets = Scenes.FindAll<Turret>()
            .Select(turret => (turret.Owner.Require<NetworkView>().Id, new Vector3(0, 0, turret.Transform.LocalRotation / 10)));
        return lifts.Concat(turrets).ToDictionary(pair => pair.Item1, pair => pair.Item2);
    }
}
