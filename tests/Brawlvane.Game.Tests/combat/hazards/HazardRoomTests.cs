/*
 * Runs a master and a guest in one OnlineArena and compares the same networked objects on both
 * sides. A network view's id is what pairs an object on one client with its counterpart on the
 * other. Scene lookups answer for the client in use, so the helpers Obstacle and Hazards call Use
 * first, and they leave that client in use afterwards.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Flopnik.HealthSystem;
using Flopnik.Obstacle;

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
        // The condition never holds, so the room runs for the full eight seconds.
        room.Step(() => false, seconds: 8, stop: false);

        var (mastersNow, guestsNow) = (Hazards(master), Hazards(guest));
        Assert.NotEmpty(guestsNow);
        Assert.Equal(mastersNow.Count, guestsNow.Count);
        // The guest's own hazards must have moved since the start; otherwise two frozen sides
        // would agree and pass. For a turret, 0.5 means 5 degrees.
        Assert.Contains(guestsNow, pair => Vector3.Distance(pair.Value, start[pair.Key]) > 0.5f);
        Assert.All(mastersNow, pair => Assert.InRange(Vector3.Distance(pair.Value, guestsNow[pair.Key]), 0, 1.5f));
    }

    [Fact]
    public void Online_the_masters_hits_break_the_glass_on_both_clients_and_a_pushed_crate_lands_at_one_place()
    {
        using var room = new OnlineArena(Arenas.CityRooftops);
        var (master, guest) = room.Pair();
        master.Use();
        var crate = Scenes.FindAll<ObjectHealth>().First(obstacle => obstacle.Owner.Name == "crate");
        var glass = Scenes.FindAll<ObjectHealth>().First(obstacle => obstacle.Owner.Name == "glass");
        // Ids are kept rather than the objects, which belong to the master's scene; the guest's
        // copies are found by the same ids.
        var (crateId, glassId) = (crate.netView!.Id, glass.netView!.Id);
        crate.Owner.Require<RigidBody>().AddImpulse(new(0, 40));
        // One point more than the glass has left breaks it in a single hit.
        Health.DeliverHit(glass.Owner, null, null, glass.health + 1, 0, hurtsOwner: true);
        room.Step(() => false, seconds: 3, stop: false);

        var (mastersCrate, guestsCrate) = (Obstacle(master, crateId), Obstacle(guest, crateId));
        Assert.InRange(Vector2.Distance(mastersCrate.Transform.Position, guestsCrate.Transform.Position), 0, 0.3f);
        Assert.All([master, guest], game => Assert.False(Obstacle(game, glassId).Owner.ActiveInScene, "The glass stands."));

        // The spawners' call switches on their own items only, and only the master sends it.
        guest.Use();
        Assert.Throws<InvalidOperationException>(() =>
            Scenes.Find<GunSpawner>()!.Owner.Require<NetworkView>().Call(nameof(GunSpawner.SetGunActiveNetwork), glassId));
        master.Use();
        // From the master the call goes through without an exception, yet the glass must stay off,
        // because it is no item of the spawner.
        Scenes.Find<GunSpawner>()!.Owner.Require<NetworkView>().Call(nameof(GunSpawner.SetGunActiveNetwork), glassId);
        room.Step(() => false, seconds: 0.5f, stop: false);
        Assert.All([master, guest], game => Assert.False(Obstacle(game, glassId).Owner.ActiveInScene, "The glass came back."));
    }

    private static ObjectHealth Obstacle(MatchGame game, int id)
    {
        game.Use();
        return NetworkView.Find(id)!.Owner.Require<ObjectHealth>();
    }

    /// <summary>Each lift's place and each turret barrel's angle (in tens of degrees), by its view.</summary>
    private static Dictionary<int, Vector3> Hazards(MatchGame game)
    {
        game.Use();
        // One mover holds its platform as a scene object and the other as a body, so the second
        // goes through Owner to reach the same kind of thing.
        var lifts = Scenes.FindAll<WaypointMover>().Select(mover => mover.platform)
            .Concat(Scenes.FindAll<WayPointPhysicsMover>().Select(mover => mover.platform.Owner))
            .Select(slab => (slab.Require<NetworkView>().Id, new Vector3(slab.Transform.Position, 0)));
        var turrets = Scenes.FindAll<Turret>()
            .Select(turret => (turret.Owner.Require<NetworkView>().Id, new Vector3(0, 0, turret.Transform.LocalRotation / 10)));
        // ToDictionary throws on a repeated key, so lifts and turrets must not share a view id.
        return lifts.Concat(turrets).ToDictionary(pair => pair.Item1, pair => pair.Item2);
    }
}
