/*
 * Plays a master and a guest, joined by a NetTable, against each other over one gun, and checks
 * who may take, fire, spawn or launch and that both copies agree. The constructor gives each
 * client its own layers and templates. Use makes a client current, and scene and view lookups then
 * answer for that client, so it comes before them throughout. A call made on one side reaches the
 * other only as the table steps its frames, which is why assertions on both copies follow a few
 * frames.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Flopnik.Targets;

namespace Brawlvane.Game.Tests;

public sealed class GunRoomTests : IDisposable
{
    private readonly NetTable table = new();
    private readonly NetPlayer master, guest;

    public GunRoomTests()
    {
        (master, guest) = table.Pair();
        // Layers and catalogue belong to the current client, so both are set up once for each; a
        // template missing on one side could not be built there when the other instantiates it.
        foreach (var player in new[] { master, guest })
        {
            player.Use();
            Layers.Install(LayerTable.Current);
            var catalog = player.Runtime.Options.Catalog;
            catalog.AddTemplate(global::Brawlvane.Combat.Guns.Template(WeaponType.MachineGun))
                .AddTemplate(global::Brawlvane.Combat.Guns.Template(WeaponType.Pistol))
                .AddTemplate(new Template("Boxer", () =>
                {
                    var fighter = new SceneObject("Boxer") { Layer = Layers.Body };
                    fighter.Add(new RigidBody { GravityScale = 0 });
                    fighter.Add(new BoxShape { Size = new(1, 4) });
                    fighter.Add<Target>();
                    fighter.Add<NetworkView>().Observed.Add(fighter.Add<GunPosition>());
                    return fighter;
                }))
                .AddTemplate(new Template("Spawner", () => Spawner(default, dropDeltaTime: 1000)))
                .AddTemplate(new Template("WideSpawner", () => Spawner(new(40, 1), dropDeltaTime: 1.5f)));
        }
    }

    /// <summary>A spawner of the room that drops pistols, at its point or across a box.</summary>
    private static SceneObject Spawner(Vector2 box, float dropDeltaTime)
    {
        var spawner = new SceneObject("Spawner");
        spawner.Add<NetworkView>();
        // An empty box means a drop at the spawner's own point, and any other size a drop
        // somewhere inside the box.
        spawner.Add(new GunSpawner
        {
            type = box == default ? GunSpawner.SpawnType.Point : GunSpawner.SpawnType.Bound,
            boundingBox = box,
            items = [new DropItem { gun = global::Brawlvane.Combat.Guns.Template(WeaponType.Pistol), dropChance = 1 }],
            startDelay = 0.1f,
            dropDeltaTime = dropDeltaTime,
            waitForMessage = false,
            spawnEffect = new SceneObject("Sparkle", spawner).Add(new ParticleEmitter { sprite = Art.Get("fx/particles#spark") }),
        });
        return spawner;
    }

    private const string GunName = nameof(WeaponType.MachineGun);

    public void Dispose() => table.Dispose();

    [Fact]
    public void Only_a_fighters_player_takes_a_gun_for_it_and_only_the_holders_player_pulls_its_trigger()
    {
        var (mastersId, guestsId) = GunBetweenTwoFighters();

        // The guest asks on behalf of the master's fighter, which must be refused on both copies;
        // the same request for its own fighter is then granted.
        Guest(view => view.Call(nameof(GunController.CollisionControlNetwork), mastersId));
        Assert.All(Copies(), gun => Assert.Null(gun.gp));

        Guest(view => view.Call(nameof(GunController.CollisionControlNetwork), guestsId));
        // The link has two ends, the gun's gp and the fighter's gunRB, and both must be set on
        // both clients.
        Assert.All(Copies(), gun => Assert.Equal((guestsId, gun.rb), (gun.gp!.Owner.Require<NetworkView>().Id, gun.gp.gunRB)));

        master.Use();
        // The master owns the room's gun but does not hold it here, so its pull must leave
        // canShoot true. The same pull from the guest then clears it, which shows that the gun was
        // ready to fire.
        master.View(GunName).Call(nameof(GunController.Fire), Vector2.UnitX, 5);
        table.Frames(3);
        Assert.All(Copies(), gun => Assert.True(gun.canShoot));

        Guest(view => view.Call(nameof(GunController.Fire), Vector2.UnitX, 5));
        Assert.All(Copies(), gun => Assert.False(gun.canShoot));
    }

    [Fact]
    public void A_trigger_pulled_faster_than_the_gun_fires_gives_no_more_volleys_than_the_gun_would()
    {
        master.Use();
        Net.InstantiateForRoom(GunName, new(20, 0));
        guest.Use();
        var guestsId = Net.Instantiate("Boxer", new(0, 20))!.Require<NetworkView>().Id;
        table.Frames(5);
        Guest(view => view.Call(nameof(GunController.CollisionControlNetwork), guestsId));
        // Sits on the master's own copy of the gun, so that the Bullet calls sent to that view
        // reach the counter as well.
        var counter = master.View(GunName).Owner.Add<VolleyCounter>();
        counter.Owner.Wake();

        // A pull every frame for two seconds, where the gun allows a burst of six and its pause, a second and a half.
        for (var frame = 0; frame < 120; frame++)
        {
            guest.View(GunName).Call(nameof(GunController.Fire), Vector2.UnitX, frame);
            table.Frames(1);
        }
        table.Frames(60);
        // Two seconds hold one full cycle of 1.5 seconds and the start of another, so at most two
        // bursts of six can begin. The lower bound shows that at least one whole burst got
        // through.
        Assert.InRange(counter.volleys, 6, 2 * 6);
    }

    /// <summary>The room's gun between the master's fighter and the guest's; returns the fighters' views.</summary>
    private (int Master, int Guest) GunBetweenTwoFighters()
    {
        // The three objects are at least twenty units apart and the fighters have no gravity, so
        // no touch hands over the gun before a test asks for it. Each client instantiates its own
        // fighter, which makes that client the fighter's player.
        master.Use();
        Net.InstantiateForRoom(GunName, new(20, 0));
        var mastersId = Net.Instantiate("Boxer", new(-20, 0))!.Require<NetworkView>().Id;
        guest.Use();
        var guestsId = Net.Instantiate("Boxer", new(0, 20))!.Require<NetworkView>().Id;
        table.Frames(5);
        return (mastersId, guestsId);
    }

    /// <summary>Hears the master's volleys of the gun that it sits on.</summary>
    private sealed class VolleyCounter : Component
    {
        public int volleys;

        /// <summary>
        /// The name and parameters match the gun's own Bullet call, which is how the counter comes
        /// to hear it.
        /// </summary>
        [RemoteCall(SentBy.Master)]
        public void Bullet(Vector2 aim, int seed) => volleys++;
    }

    [Fact]
    public void A_player_holds_only_a_gun_and_only_the_master_launches_the_rooms_shots()
    {
        var (mastersId, guestsId) = GunBetweenTwoFighters();
        guest.Use();
        var guests = NetworkView.Find(guestsId)!;

        // The guest's fighter grabbing the other fighter's body as its gun.
        guests.Call(nameof(GunPosition.GetGun), mastersId);
        table.Frames(3);
        // The id passed belongs to a fighter's view and not to a gun's, so the grab must leave the
        // hands empty on both clients.
        Assert.All(new[] { master, guest }, player => Assert.Null(Holder(player, guests.Id).gunRB));

        guest.Use();
        // The refusal is thrown by the call itself on the guest, so no frames are needed to see
        // it.
        Assert.Throws<InvalidOperationException>(() =>
            guest.View(GunName).Call(nameof(GunController.SetBulletPropsNet), guests.Id, Vector2.UnitX));
    }

    [Fact]
    public void A_take_that_reaches_a_fallen_fighter_late_leaves_the_gun_to_fall_free_on_both()
    {
        var (_, guestsId) = GunBetweenTwoFighters();
        Guest(view => view.Call(nameof(GunController.CollisionControlNetwork), guestsId));
        // The guest's fighter falls on both clients: it lets go of the gun and its hands stop, as at a death.
        foreach (var player in new[] { master, guest })
        {
            // The fall is applied to each client's copy directly, so both already have disabled
            // hands when the late take arrives.
            var hands = Holder(player, guestsId);
            hands.DropGun();
            hands.Enabled = false;
        }
        table.Frames(3);

        guest.Use();
        // Stands for the take that was still on its way when the fighter fell. The disabled hands
        // must not accept it, and the gun must end up without a holder, under physics again and
        // counting down to its fade.
        NetworkView.Find(guestsId)!.Call(nameof(GunPosition.GetGun), guest.View(GunName).Id);
        table.Frames(3);
        Assert.All(new[] { master, guest }, player => Assert.Null(Holder(player, guestsId).gunRB));
        Assert.All(Copies(), gun => Assert.Equal((null, false, false), (gun.gp, gun.canBeTaken, gun.rb.IsKinematic)));
        Assert.All(Copies(), gun => Assert.NotNull(gun.disableGun));
    }

    [Fact]
    public void When_both_fighters_grab_the_same_gun_the_master_has_both_let_go_of_it()
    {
        var (mastersId, guestsId) = GunBetweenTwoFighters();
        var guards = new[] { master, guest }.Select(player =>
        {
            player.Use();
            var guard = new SceneObject("Guard").Add<TwoPlayerGunFix>();
            guard.Owner.Wake();
            // Each guard gets its own client's copies of the two fighters, in the same order on
            // both sides.
            guard.SetGuns([Holder(player, mastersId), Holder(player, guestsId)]);
            return guard;
        }).ToList();

        // No frame runs between the two takes, so each client grabs the gun before it can hear of
        // the other's grab.
        guest.View(GunName).Call(nameof(GunController.CollisionControlNetwork), guestsId);
        master.Use();
        master.View(GunName).Call(nameof(GunController.CollisionControlNetwork), mastersId);
        table.Frames(4);

        foreach (var guard in guards)
        {
            Assert.Null(guard.p1Gun!.gunRB);
            Assert.Null(guard.p2Gun!.gunRB);
        }
        Assert.All(Copies(), gun => Assert.Equal((null, false), (gun.gp, gun.canBeTaken)));
    }

    [Fact]
    public void The_masters_spawner_drops_a_gun_on_both_clients_and_the_guest_takes_it_and_fires_it_on_both()
    {
        // The room makes the guns by the game's own catalogue names.
        Assert.Contains(nameof(WeaponType.Pistol), BrawlvaneGame.Catalog().Templates.Select(template => template.Name));
        // The pools must be in place before the spawner's first drop, a tenth of a second after it
        // starts.
        OpenPools();
        master.Use();
        Net.InstantiateForRoom("Spawner", new(0, 4));
        guest.Use();
        var guestsId = Net.Instantiate("Boxer", new(0, 0))!.Require<NetworkView>().Id;
        // The gun drops from four units above the guest's fighter and is taken by touch, with no
        // take called by the test.
        table.Frames(60);

        var guns = new[] { master, guest }.Select(player =>
        {
            player.Use();
            // The pool also keeps inactive guns in the scene, so only active ones count towards
            // the single gun expected.
            return Assert.Single(Scenes.FindAll<GunController>(), gun => gun.Owner.ActiveInScene);
        }).ToList();
        Assert.All(guns, gun => Assert.Equal(guestsId, gun.gp?.Owner.Require<NetworkView>().Id));
        Assert.All(guns, gun => Assert.Equal(gun.rb, gun.gp!.gunRB));
        Assert.NotEqual(0, guns[0].netView!.Id);
        Assert.Equal(guns[0].netView!.Id, guns[1].netView!.Id);

        guest.Use();
        // Aimed on the guest's copy only, so any shot on the master's side has come over the
        // network.
        guns[1].gp!.joystick = Vector2.Normalize(new(1, 1));
        table.Frames(20);

        // The same seed gives each client's own copy of the shot the same spread.
        var shots = new[] { master, guest }.Select(player =>
        {
            player.Use();
            // Sorted because the two clients may list their shots in different orders, and the
            // rotations are compared pair by pair below.
            return Scenes.FindAll<CollisionEffectsController>().Where(shot => shot.Owner.ActiveInScene)
                .Select(shot => shot.Transform.Rotation).Order().ToList();
        }).ToList();
        Assert.NotEmpty(shots[0]);
        // The counts are checked first because Zip silently drops whatever one list has beyond the
        // other.
        Assert.Equal(shots[0].Count, shots[1].Count);
        Assert.All(shots[0].Zip(shots[1]), pair => Assert.Equal(pair.First, pair.Second, 0.5f));
    }

    [Fact]
    public void A_gun_that_the_master_takes_again_from_the_rooms_pool_appears_where_the_master_put_it()
    {
        OpenPools();
        master.Use();
        Net.InstantiateForRoom("WideSpawner", new(0, 4));
        // Long enough for the first drop at 0.1 seconds and well short of the next one, 1.5
        // seconds later.
        table.Frames(20);
        var first = Placed();
        Assert.Single(first);

        // Put away on both clients, as a fade does, and dropped again at another place of the box.
        foreach (var player in new[] { master, guest })
        {
            player.Use();
            Scenes.FindAll<GunController>().ForEach(gun => gun.Owner.Active = false);
        }
        table.Frames(90);
        var again = Placed();
        // The same view ids show that the second drop reused the first gun and did not make a new
        // one.
        Assert.Equal(first.Keys, again.Keys);
        Assert.Equal(Sparkle(master).X, again.Values.Single().master.X, 0.5f);
        Assert.Equal(Sparkle(master), Sparkle(guest));
        Assert.NotEqual(first.Values.Single().master.X, again.Values.Single().master.X, 0.5f);
        // The two copies may be a few frames apart in their fall, so a small gap between them is
        // allowed.
        Assert.All(again.Values, pair => Assert.InRange(Vector2.Distance(pair.master, pair.guest), 0, 0.3f));
    }

    /// <summary>Where the wide spawner's effect last played on a client.</summary>
    private static Vector2 Sparkle(NetPlayer player)
    {
        player.Use();
        return Scenes.Find<GunSpawner>()!.spawnEffect!.Transform.Position;
    }

    /// <summary>Where each active gun lies on the master and on the guest, by its view.</summary>
    private Dictionary<int, (Vector2 master, Vector2 guest)> Placed()
    {
        var sides = new[] { master, guest }.Select(player =>
        {
            player.Use();
            return Scenes.FindAll<GunController>().Where(gun => gun.Owner.ActiveInScene)
                .ToDictionary(gun => gun.netView!.Id, gun => gun.Transform.Position);
        }).ToList();
        // Both clients must list the same ids before the merge below, which looks up each of the
        // master's ids on the guest's side.
        Assert.Equal(sides[0].Keys.Order(), sides[1].Keys.Order());
        return sides[0].ToDictionary(pair => pair.Key, pair => (pair.Value, sides[1][pair.Key]));
    }

    /// <summary>Gives each client the arena's pool of guns and their projectiles, and the fight's switches.</summary>
    private void OpenPools()
    {
        foreach (var player in new[] { master, guest })
        {
            player.Use();
            // Bound to the runtime of the client just made current, so each has switches of its
            // own.
            player.Runtime.Services.Bind(new GameplayBools());
            var pools = new SceneObject("Pools");
            pools.Add(new ObjectPooler
            {
                pooledObjectParent = new SceneObject("Objects", pools),
                BulletParent = new SceneObject("Bullets", pools),
                itemsToPool = global::Brawlvane.Combat.Guns.PoolRows(),
                BulletsToPool = [.. Projectiles.PoolRows().Bullets],
            });
            pools.Wake();
        }
    }

    private static GunPosition Holder(NetPlayer player, int id)
    {
        // Find searches the current client, so without this the other client's copy of the fighter
        // could come back.
        player.Use();
        return NetworkView.Find(id)!.Owner.Require<GunPosition>();
    }

    private void Guest(Action<NetworkView> call)
    {
        call(guest.View(GunName));
        table.Frames(3);
    }

    /// <summary>
    /// The query is lazy and runs anew at each enumeration, so every assertion sees the guns as
    /// they are at that moment.
    /// </summary>
    private IEnumerable<GunController> Copies() =>
        new[] { master, guest }.Select(player => player.View(GunName).Owner.Require<GunController>());
}
