/*
 * Checks how ObjectPooler fills its rows, hands out copies and takes them back, for plain objects
 * and for networked projectiles. A copy is busy while it is active in the scene; switching it off
 * is all it takes to return it. Pool reads the static instance, which follows the run that is
 * current, so in the networked test the order in which runs are opened and stepped decides whose
 * pool is asked.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.Network;

namespace Brawlvane.Game.Tests;

public sealed class ObjectPoolerTests
{
    private static readonly Template spark = new("Spark", () => new SceneObject("Spark"));

    private static readonly Template grenade = new("Grenade", () =>
    {
        var root = new SceneObject("Grenade");
        root.Add<NetworkView>();
        root.Add<CollisionEffectsController>();
        return root;
    });

    private static ObjectPooler Pool => ObjectPooler.instance!;

    [Fact]
    public void Copies_are_reused_once_switched_off_and_the_pool_grows_by_one_when_all_are_busy()
    {
        using var run = Filled(new HeadlessRun());
        // The copy comes placed and without a parent but switched off, and until the caller
        // switches it on the pool counts it as free. The first Light below therefore gets this
        // same copy again.
        var first = Pool.GetPooledObject(spark, new(3, 4), 90)!;
        Assert.Equal((false, null, new Vector2(3, 4)), (first.Active, first.Parent, first.Transform.Position));

        // The row is filled with two copies, so the third request finds both busy and adds one to
        // the list.
        SceneObject[] busy = [Light(), Light(), Light()];
        Assert.Equal(busy, Pool.itemsToPool[0].pooledObjects);
        Assert.Equal(3, Pool.activeEffects);

        busy[1].Active = false;
        Assert.Equal(2, Pool.activeEffects);
        Assert.Same(busy[1], Light());
        // A row is matched by the template itself: another template with the same name finds none.
        Assert.Null(Pool.GetPooledObject(new Template("Spark", () => new SceneObject("Stranger"))));
    }

    [Fact]
    public void A_copy_under_a_switched_off_parent_comes_back_switched_off_and_a_destroyed_one_never()
    {
        using var run = Filled(new HeadlessRun());
        // The carrier is made straight from the template, so the pool doesn't know it and never
        // hands it out.
        var (lost, carried, carrier) = (Light(), Light(), spark.Instantiate());
        lost.Destroy();
        carried.SetParent(carrier);
        carrier.Active = false;

        // The carried copy is still switched on itself, but its parent hides it, so it counts as
        // free. Taken from that parent as it is, it would light up at once, hence the check that
        // it comes back switched off.
        Assert.Same(carried, Pool.GetPooledObject(spark));
        Assert.Equal((false, 0), (carried.ActiveInScene, Pool.activeEffects));
    }

    [Fact]
    public void A_networked_projectile_is_local_offline_and_in_the_lobby_and_the_masters_to_make_in_a_room()
    {
        using var offline = Filled(new HeadlessRun());
        Assert.Equal((Pool.BulletsToPool[0].pooledBullets[0], false), Pool.GetPooledBullet(grenade));

        using var table = new NetTable();
        // Online but in no room yet, there is no room to make copies for this client.
        Filled(table.Connect());
        Assert.Equal((Pool.BulletsToPool[0].pooledBullets[0], false), Pool.GetPooledBullet(grenade));

        var (master, guest) = table.Pair();
        // The master is filled last, which leaves its run current: Pool means the master's pool
        // until the table steps. In a room the networked row stays empty, as its copies are made
        // on request.
        foreach (var player in new[] { guest, master })
        {
            player.Runtime.Options.Catalog.AddTemplate(grenade);
            Filled(player);
            Assert.Empty(Pool.BulletsToPool[0].pooledBullets);
        }
        var (made, fromRoom) = Pool.GetPooledBullet(grenade);
        Assert.True(fromRoom);
        // A projectile made through the room is reused like any other once switched off, and is
        // still reported as the room's.
        made!.Owner.Active = false;
        Assert.Equal((made, true), Pool.GetPooledBullet(grenade));

        // The guest learns of the projectile over the network, so frames must pass first. Its copy
        // carries the master's view id, and its own pool gives it nothing to fire.
        table.Frames();
        Assert.Equal(made.Owner.Require<NetworkView>().Id, guest.View("Grenade").Id);
        Assert.Equal((null, false), Pool.GetPooledBullet(grenade));
    }

    [Fact]
    public void The_rows_fill_after_the_first_frame_a_few_dozen_copies_a_frame_counting_those_already_taken()
    {
        using var run = new HeadlessRun();
        run.Open(() =>
        {
            var root = new SceneObject("Pool");
            root.Add(new ObjectPooler
            {
                pooledObjectParent = root,
                BulletParent = root,
                itemsToPool = [new() { pooledObject = spark, pooledAmount = ObjectPooler.CopiesPerFrame + 10 }],
                BulletsToPool = [new() { pooledBullet = grenade, pooledAmount = 10 }],
            });
        });
        var (sparks, grenades) = (Pool.itemsToPool[0].pooledObjects, Pool.BulletsToPool[0].pooledBullets);
        // A request that comes before the row is filled makes its copy at once.
        var taken = Pool.GetPooledObject(spark)!;
        taken.Active = true;
        Assert.Equal((1, 0), (sparks.Count, grenades.Count));

        run.Frames();
        // One is taken off for the copy made on request, which doesn't count towards the frame's
        // share. In all CopiesPerFrame + 20 are wanted: one was taken, CopiesPerFrame come in this
        // frame, and the last 19 follow.
        Assert.Equal(ObjectPooler.CopiesPerFrame, sparks.Count + grenades.Count - 1);
        run.Frames(2);
        Assert.Equal((ObjectPooler.CopiesPerFrame + 10, 10), (sparks.Count, grenades.Count));
        Assert.Equal(1, sparks.Count(copy => copy.Active));
    }

    /// <summary>A pool whose rows are full, as they are long before a fight begins.</summary>
    private static T Filled<T>(T run) where T : HeadlessRun
    {
        run.Open(BuildPool);
        // Open leaves the rows empty, since filling starts only with the frames that follow.
        run.Frames(2);
        return run;
    }

    private static SceneObject Light()
    {
        var copy = Pool.GetPooledObject(spark)!;
        copy.Active = true;
        return copy;
    }

    /// <summary>
    /// The second effect row has no template, so both the filling and a search without a match must
    /// get past an empty row.
    /// </summary>
    private static void BuildPool()
    {
        var root = new SceneObject("Pool");
        root.Add(new ObjectPooler
        {
            pooledObjectParent = root,
            BulletParent = root,
            itemsToPool = [new() { pooledObject = spark, pooledAmount = 2, isEffect = true }, new()],
            BulletsToPool = [new() { pooledBullet = grenade, hasNetView = true }],
        });
    }
}
