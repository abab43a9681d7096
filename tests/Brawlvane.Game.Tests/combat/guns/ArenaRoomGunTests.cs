using Brawlvane.Combat;
using Brawlvane.Engine.Network;

namespace Brawlvane.Game.Tests;

public sealed class ArenaRoomGunTests : IDisposable
{
    private readonly OnlineArena room = new(Arenas.CityRooftops);

    public void Dispose() => room.Dispose();

    [Fact]
    public void In_an_online_rooftop_fight_the_masters_drops_reach_both_players_at_one_place_and_the_guests_take_fires_on_both()
    {
        var (master, guest) = room.Pair();
        room.Step(() => Dropped(master).Count > 0 && Dropped(guest).Count > 0, seconds: 8);
        room.Step(() => false, seconds: 2, stop: false);

        var (mastersGuns, guestsGuns) = (Dropped(master), Dropped(guest));
        Assert.Equal(mastersGuns.Keys.Order(), guestsGuns.Keys.Order());
        Assert.All(mastersGuns, pair => Assert.InRange(Vector2.Distance(pair.Value, guestsGuns[pair.Key]), 0, 0.5f));

        // Wherever the drops landed, the master puts the first gun down on the guest's fighter, who takes it and fires it
        // upward.
        var gunId = guestsGuns.Keys.Min();
        guest.Use();
        var fighter = Person.Player.LocalPlayerInstance!.Require<Person.Player>();
        var fighterId = fighter.Owner.Require<NetworkView>().Id;
        master.Use();
        var standsAt = NetworkView.Find(fighterId)!.Owner.Require<RigidBody>().Position;
        NetworkView.Find(gunId)!.Owner.Require<RigidBody>().Position = standsAt;
        room.Step(() => Holder(master, gunId) == fighterId && Holder(guest, gunId) == fighterId, seconds: 2);
        guest.Use();
        fighter.gunPos.inputManager = null;
        fighter.gunPos.joystick = Vector2.UnitY;
        room.Step(() => Shots(master) > 0 && Shots(guest) > 0, seconds: 3);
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
}
