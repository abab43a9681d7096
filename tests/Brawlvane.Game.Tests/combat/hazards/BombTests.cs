/*
 * Drops bombs on a HazardFloor, singly from arena-file rows and as the rain that Hazards.BombRain
 * builds, and reads their effect after stepping simulated time. Place makes the floor's runtime
 * current by itself, but the rain tests call BombRain directly, so they call MakeCurrent first.
 * The rain is governed by the Active switch of its scene object, and ActiveBombs shows what it has
 * in the air.
 */
using Brawlvane.Combat;
using Flopnik.Obstacle;

namespace Brawlvane.Game.Tests;

public sealed class BombTests
{
    [Fact]
    public void A_bomb_hurts_every_fighter_in_its_blast_once_and_spares_an_obstacle()
    {
        using var floor = new HazardFloor();
        var root = floor.Place(
            new() { kind = "bomb", x = 0, delay = 1.5f },
            new() { kind = "crate", x = -3.5f });
        var bomb = root.GetInChildren<Bomb>()!;
        var crate = root.GetInChildren<ObjectHealth>()!;
        var left = floor.Floor.Fighter(2.5f);
        var right = floor.Floor.Fighter(-1.5f, layer: Layers.EnemyBody);
        // Health far above the bomb's damage keeps both fighters alive, so a second hit from the
        // same blast would show as a loss of twice the damage.
        left.health = right.health = 1000;
        var crateHealth = crate.health;

        floor.Run.Seconds(1.6f);
        Assert.Equal(1000 - bomb.effectsList.damage, left.health, 0.01f);
        Assert.Equal(1000 - bomb.effectsList.damage, right.health, 0.01f);
        Assert.Equal(crateHealth, crate.health);
        floor.Run.Seconds(bomb.explosionTime + 0.05f);
        Assert.False(bomb.Owner.Active);
    }

    [Fact]
    public void A_bomb_switched_off_before_its_fuse_ends_never_bursts_and_starts_its_fuse_afresh()
    {
        using var floor = new HazardFloor();
        var bomb = floor.Place(new ArenaFile.Hazard { kind = "bomb", x = 0, delay = 1 }).GetInChildren<Bomb>()!;
        var fighter = floor.Floor.Fighter(1.5f);
        // The bomb burns 0.8 s of its 1 s fuse, rests, then burns 0.8 s more. A fuse that merely
        // paused would end 0.2 s after the restart; a fresh one needs the last 0.3 s, at 1.1 s.
        floor.Run.Seconds(0.8f);
        bomb.Owner.Active = false;
        floor.Run.Seconds(1);
        bomb.Owner.Active = true;
        floor.Run.Seconds(0.8f);
        Assert.Equal(100, fighter.health);
        floor.Run.Seconds(0.3f);
        Assert.True(fighter.health < 100);
    }

    [Fact]
    public void The_bomb_rain_drops_pushed_bombs_across_its_box_one_after_another()
    {
        using var floor = new HazardFloor();
        floor.Run.Runtime.MakeCurrent();
        var rain = Hazards.BombRain(new ArenaFile { width = 60, wallHeight = 20 });
        var spawner = rain.Require<EndBombsSpawner>();
        (spawner.spawnStart, spawner.spawnSize, spawner.delay, spawner.spawnDelay) = (new(0, 8), new(10, 0), 0.5f, 0.5f);
        floor.Run.Seconds(1);
        Assert.Empty(ActiveBombs());

        rain.Active = true;
        List<float> seen = [];
        for (var frame = 0; frame < 120; frame++)
        {
            floor.Run.Frames();
            // Only bombs still near the drop height of 8 count, before their fall can carry them
            // far sideways.
            foreach (var bomb in ActiveBombs().Where(bomb => bomb.Transform.Position.Y > 7.5f))
            {
                // A box 10 wide around x = 0 reaches 5 to either side; the extra 0.5 allows for
                // the push.
                Assert.InRange(bomb.Transform.Position.X, -5.5f, 5.5f);
                seen.Add(bomb.Transform.Position.X);
            }
        }
        Assert.InRange(seen.Distinct().Count(), 3, 200);

        rain.Active = false;
        floor.Run.Seconds(4);
        Assert.Empty(ActiveBombs());
    }

    private static IEnumerable<Bomb> ActiveBombs() => Scenes.FindAll<Bomb>();

    [Fact]
    public void The_bomb_rain_of_sudden_death_kills_a_fighter_who_stands_still_within_half_a_minute()
    {
        using var floor = new HazardFloor();
        floor.Run.Runtime.MakeCurrent();
        // The arena is as wide as the fight floor, so the rain covers the ground the fighter
        // stands on.
        var rain = Hazards.BombRain(new ArenaFile { width = 2 * Combat.FightFloor.HalfWidth, wallHeight = 20 });
        var fighter = floor.Floor.Fighter(7);
        rain.Active = true;
        var seconds = 0f;
        for (; seconds < 30 && fighter.health > 0; seconds += 0.5f)
            floor.Run.Seconds(0.5f);
        Assert.True(fighter.health <= 0, $"Still standing with {fighter.health} after {seconds} s of bombs.");
    }
}
