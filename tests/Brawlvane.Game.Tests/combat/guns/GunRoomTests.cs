using Brawlvane.Combat;
using Brawlvane.Core;
using Brawlvane.Engine.Network;
using Brawlvane.Engine.Physics;
using Flopnik.Targets;

namespace Brawlvane.Game.Tests;

public sealed class GunRoomTests : IDisposable
{
    private readonly NetTable table = new();
    private readonly NetPlayer master, guest;

    public GunRoomTests()
    {
        (master, guest) = table.Pair();
        foreach (var player in new[] { master, guest })
        {
            player.Runtime.Options.Catalog
                .AddTemplate(new Template("RoomGun", () =>
                {
                    var gun = global::Brawlvane.Combat.Guns.Build(WeaponType.MachineGun);
                    gun.Add<NetworkView>();
                    return gun;
                }))
                .AddTemplate(new Template("Boxer", () =>
                {
                    var fighter = new SceneObject("Boxer") { Layer = Layers.Body };
                    fighter.Add(new RigidBody { GravityScale = 0 });
                    fighter.Add(new BoxShape { Size = new(1, 4) });
                    fighter.Add<Target>();
                    fighter.Add<GunPosition>();
                    fighter.Add<NetworkView>();
                    return fighter;
                }));
        }
    }

    public void Dispose() => table.Dispose();

    [Fact]
    public void Only_a_fighters_player_takes_a_gun_for_it_and_only_the_holders_player_pulls_its_trigger()
    {
        master.Use();
        var gunView = Net.InstantiateForRoom("RoomGun", new(20, 0))!.Require<NetworkView>();
        var mastersId = Net.Instantiate("Boxer", new(-20, 0))!.Require<NetworkView>().Id;
        guest.Use();
        var guestsId = Net.Instantiate("Boxer", new(0, 20))!.Require<NetworkView>().Id;
        table.Frames(5);

        Guest(view => view.Call(nameof(GunController.CollisionControlNetwork), mastersId));
        Assert.All(Copies(), gun => Assert.Null(gun.gp));

        Guest(view => view.Call(nameof(GunController.CollisionControlNetwork), guestsId));
        Assert.All(Copies(), gun => Assert.Equal((guestsId, gun.rb), (gun.gp!.Owner.Require<NetworkView>().Id, gun.gp.gunRB)));

        master.Use();
        master.View(gunView.Owner.Name).Call(nameof(GunController.Fire), Vector2.UnitX, 5);
        table.Frames(3);
        Assert.All(Copies(), gun => Assert.True(gun.canShoot));

        Guest(view => view.Call(nameof(GunController.Fire), Vector2.UnitX, 5));
        Assert.All(Copies(), gun => Assert.False(gun.canShoot));
    }

    [Fact]
    public void When_both_fighters_grab_the_same_gun_the_master_has_both_let_go_of_it()
    {
        master.Use();
        Net.InstantiateForRoom("RoomGun", new(20, 0));
        var mastersId = Net.Instantiate("Boxer", new(-20, 0))!.Require<NetworkView>().Id;
        guest.Use();
        var guestsId = Net.Instantiate("Boxer", new(0, 20))!.Require<NetworkView>().Id;
        table.Frames(5);
        var guards = new[] { master, guest }.Select(player =>
        {
            player.Use();
            var guard = new SceneObject("Guard").Add<TwoPlayerGunFix>();
            guard.Owner.Wake();
            guard.SetGuns([Holder(player, mastersId), Holder(player, guestsId)]);
            return guard;
        }).ToList();

        guest.View("RoomGun").Call(nameof(GunController.CollisionControlNetwork), guestsId);
        master.Use();
        master.View("RoomGun").Call(nameof(GunController.CollisionControlNetwork), mastersId);
        table.Frames(4);

        foreach (var guard in guards)
        {
            Assert.Null(guard.p1Gun!.gunRB);
            Assert.Null(guard.p2Gun!.gunRB);
        }
        Assert.All(Copies(), gun => Assert.Equal((null, false), (gun.gp, gun.canBeTaken)));
    }

    private static GunPosition Holder(NetPlayer player, int id)
    {
        player.Use();
        return NetworkView.Find(id)!.Owner.Require<GunPosition>();
    }

    private void Guest(Action<NetworkView> call)
    {
        call(guest.View("RoomGun"));
        table.Frames(3);
    }

    private IEnumerable<GunController> Copies() =>
        new[] { master, guest }.Select(player => player.View("RoomGun").Owner.Require<GunController>());
}
