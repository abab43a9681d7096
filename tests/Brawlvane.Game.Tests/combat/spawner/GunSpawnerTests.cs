/*
 * Checks which gun a spawner drops, when and where. `Opened` builds a scene with the switches
 * bound and one spawner whose three rows take the given weights; a test then draws by hand or lets
 * the clock run. Results are read from the pool through `Spawned`, which counts the guns that are
 * active in the scene, so a few frames or seconds must pass between a draw and its check.
 */
using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class GunSpawnerTests : GunFixture
{
    private static readonly WeaponType[] rows = [WeaponType.Pistol, WeaponType.MachineGun, WeaponType.ShotGun];

    [Theory]
    [InlineData(1, WeaponType.Pistol)]
    [InlineData(2, WeaponType.Pistol)]
    [InlineData(3, WeaponType.ShotGun)]
    [InlineData(5, WeaponType.ShotGun)]
    [InlineData(6, null)]
    public void A_draw_spawns_the_row_it_falls_in_and_a_row_of_no_weight_never(int draw, WeaponType? spawned)
    {
        // The weights add up to ranges: 1 and 2 fall to the pistol, 3 to 5 to the shotgun, and the
        // machine gun's range is empty. A draw of 6 lies past the total of 5 and spawns nothing.
        var spawner = Opened(weights: [2, 0, 3]);
        spawner.SelectGun(draw, 0);
        run.Frames(2);
        Assert.Equal(spawned is { } type ? [type] : [], Spawned().Select(gun => gun.type));
    }

    [Fact]
    public void Items_appear_after_the_start_delay_and_then_at_each_interval_once_the_fight_starts()
    {
        var spawner = Opened(weights: [1, 0, 0]);
        (spawner.startDelay, spawner.dropDeltaTime, spawner.effectSpawnDelay) = (3, 10, 0.5f);
        // Five seconds is longer than the start delay of 3, so an empty result shows that the
        // delay does not run before the switch is set.
        run.Seconds(5);
        Assert.Empty(Spawned());

        spawner.gpBools.gunSpawnerStart = true;
        // The first gun is due at 3 + 0.5 = 3.5 seconds after the switch, so it is missing at 3.4
        // and there at 3.6. The next is due 10 seconds later, at 13.5: the checks fall at 13.3 and
        // 13.6.
        run.Seconds(3.4f);
        Assert.Empty(Spawned());
        run.Seconds(0.2f);
        Assert.Single(Spawned());
        run.Seconds(9.7f);
        Assert.Single(Spawned());
        run.Seconds(0.3f);
        Assert.Equal(2, Spawned().Count);
    }

    [Fact]
    public void A_box_spreads_items_across_its_width_at_the_spawners_height_and_an_empty_box_is_a_point()
    {
        var spawner = Opened(weights: [1, 0, 0], at: new(5, 12));
        (spawner.type, spawner.boundingBox, spawner.effectSpawnDelay) = (GunSpawner.SpawnType.Bound, new(8, 2), 0);
        for (var i = 0; i < 8; i++)
            spawner.Draw();
        run.Frames(2);
        var places = Spawned().Select(gun => gun.at).ToList();
        Assert.Equal(8, places.Count);
        // A width of 8 centred on x = 5 spans 1 to 9; the check allows half a unit more on each
        // side.
        Assert.All(places, at => Assert.InRange(at.X, 0.5f, 9.5f));
        Assert.True(places.Max(at => at.X) - places.Min(at => at.X) > 2);

        // The type changes to `Point` only once a draw meets the empty box, hence the call before
        // the check.
        spawner.boundingBox = default;
        spawner.Draw();
        Assert.Equal(GunSpawner.SpawnType.Point, spawner.type);
    }

    [Fact]
    public void A_spawner_that_waits_for_no_message_starts_the_drops_by_itself()
    {
        var spawner = Opened(weights: [1, 0, 0], waits: false);
        Assert.True(spawner.gpBools.gunSpawnerStart);
        run.Seconds(spawner.startDelay + spawner.effectSpawnDelay + 0.1f);
        Assert.Single(Spawned());
    }

    [Fact]
    public void The_first_draw_of_a_fight_takes_only_from_the_leading_rows()
    {
        // Over all rows the pistol would come up about once in 1001 draws, so getting it shows
        // that the draw kept to the first row.
        var spawner = Opened(weights: [1, 0, 1000], waits: false, firstDrawRows: 1);
        run.Seconds(spawner.startDelay + spawner.effectSpawnDelay + 0.1f);
        Assert.Equal(rows[0], Assert.Single(Spawned()).type);
    }

    private GunSpawner Opened(int[] weights, Vector2 at = default, bool waits = true, int firstDrawRows = 0)
    {
        GunSpawner? spawner = null;
        // The settings are given as the spawner is added, because one that does not wait starts
        // its drops with no further call. `Placed` runs first, so the installer is in the scene
        // before the spawner.
        Open(() => spawner = Placed(at).Add(new GunSpawner
        {
            items = [.. rows.Zip(weights, (type, weight) => new DropItem { gun = Guns.Template(type), dropChance = weight })],
            effectSpawnDelay = 0,
            waitForMessage = waits,
            firstDrawRows = firstDrawRows,
        }));
        return spawner!;
    }

    /// <summary>A spawner's object, in a scene that binds its switches as the arena's installer does.</summary>
    private static SceneObject Placed(Vector2 at)
    {
        new SceneObject("Installer").Add<Switches>();
        return new SceneObject("Spawner") { Transform = { Position = at } };
    }

    private sealed class Switches : Installer
    {
        public override void InstallBindings() => Container.Bind(new GameplayBools());
    }

    /// <summary>The guns switched on so far, with where they appeared.</summary>
    private List<(WeaponType type, Vector2 at)> Spawned() =>
    [
        .. Pool.itemsToPool.SelectMany(row => row.pooledObjects)
            .Where(gun => gun.ActiveInScene)
            .Select(gun => (gun.Require<GunController>().asset.weaponType, gun.Transform.Position)),
    ];
}
