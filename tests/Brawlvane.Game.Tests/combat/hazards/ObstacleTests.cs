/*
 * Breaks glass, barrels and hanging chains placed on a HazardFloor and checks what follows. Glass
 * takes its damage straight through TakeDamage, while barrels and chain links are hit through
 * Health.DeliverHit. Breaking plays out over later frames, so the tests step the run between a hit
 * and the checks on its outcome.
 */
using Brawlvane.Combat;
using Flopnik.HealthSystem;
using Flopnik.Obstacle;

namespace Brawlvane.Game.Tests;

public sealed class ObstacleTests
{
    private static ArenaFile.Hazard At(string kind, float x, float delay = 0) => new() { kind = kind, x = x, delay = delay };

    [Fact]
    public void Glass_cracks_at_its_share_breaks_once_and_stays_dead_when_switched_on_again()
    {
        using var floor = new HazardFloor();
        var glass = floor.Place(At("glass", 0)).GetInChildren<ObjectHealth>()!;
        var start = glass.health;
        var normal = glass.rend!.sprite;

        // This hit leaves the glass one point above its cracking share. With 100 health and a
        // share of 40 it deals 100 * 0.6 - 1 = 59 and leaves 41; the next point brings it to 40,
        // where the sprite changes.
        glass.TakeDamage(start * (1 - glass.percentToCrack / 100) - 1, null, 0);
        Assert.Same(normal, glass.rend.sprite);
        glass.TakeDamage(1, null, 0);
        Assert.Same(glass.crackSprite, glass.rend.sprite);

        glass.TakeDamage(start, null, 0);
        floor.Run.Frames();
        Assert.False(glass.Owner.Active);

        // Switching the glass on again restores its sprite and health but not its life, so looks
        // and health alone do not tell whether it is broken.
        glass.Owner.Active = true;
        Assert.Same(normal, glass.rend.sprite);
        Assert.Equal(start, glass.health);
        Assert.False(glass.alive);
    }

    [Fact]
    public void A_barrel_blasts_a_moment_after_it_breaks_and_hurts_two_fighters_in_reach_once_each()
    {
        using var floor = new HazardFloor();
        var barrel = floor.Place(At("barrel", 0)).GetInChildren<BarrelHealth>()!;
        var left = floor.Floor.Fighter(-2.5f);
        var right = floor.Floor.Fighter(2.5f, layer: Layers.EnemyBody);
        // The fighters settle first, and their health is read afterwards, so that only the blast
        // counts in the difference.
        floor.Run.Seconds(0.5f);
        var (leftBefore, rightBefore) = (left.health, right.health);

        // Two killing hits in one frame break it once, so that it blasts once.
        Health.DeliverHit(barrel.Owner, null, null, barrel.health, 0, hurtsOwner: true);
        Health.DeliverHit(barrel.Owner, null, null, barrel.health, 0, hurtsOwner: true);
        // Stops 0.1 s short of the fuse's end; the 0.2 s step further down then carries the run
        // 0.1 s past it.
        floor.Run.Seconds(BarrelHealth.FuseSeconds - 0.1f);
        Assert.Equal(leftBefore, left.health);
        Assert.True(barrel.Owner.ActiveInScene, "The barrel vanished before its blast.");

        floor.Run.Seconds(0.2f);
        Assert.Equal(leftBefore - barrel.damage, left.health, 0.01f);
        Assert.Equal(rightBefore - barrel.damage, right.health, 0.01f);

        floor.Run.Seconds(barrel.explosionTime + BarrelHealth.VanishSeconds + 0.1f);
        // The barrel's parent is switched off as well, not just the barrel.
        Assert.False(barrel.Owner.Parent!.Active);
    }

    [Fact]
    public void A_hung_barrel_swings_from_the_start_and_drops_with_the_links_below_a_link_shot_through()
    {
        using var floor = new HazardFloor();
        var root = floor.Place(new ArenaFile.Hazard { kind = "chain", x = 0, y = 12, links = 3 });
        var links = root.GetAllInChildren<ChainHealth>();
        var barrel = root.GetInChildren<BarrelHealth>()!.Owner.Require<RigidBody>();
        floor.Run.Seconds(0.5f);
        Assert.Equal(3, links.Count);
        Assert.True(MathF.Abs(barrel.Position.X) > 0.1f, $"The barrel hangs still at {barrel.Position}.");
        Assert.True(barrel.Position.Y > 6, $"The barrel fell to {barrel.Position}.");

        // The middle link of three is shot, so one link is left above the break and one below it
        // with the barrel.
        Health.DeliverHit(links[1].Owner, null, null, links[1].health, 0, hurtsOwner: true);
        floor.Run.Seconds(2);
        Assert.False(links[1].Owner.Active);
        // Both joints must let go: one left on would keep the broken link tied to a neighbour.
        Assert.False(links[1].upperJoint!.Enabled || links[1].lowerJoint!.Enabled);
        Assert.True(barrel.Position.Y < 2, $"The barrel still hangs at {barrel.Position}.");
        Assert.True(links[0].Transform.Position.Y > 11, "The link above the break fell too.");
    }

    [Fact]
    public void Standing_glass_closes_the_bots_path_cells_it_covers_and_opens_them_when_it_breaks()
    {
        using var floor = new HazardFloor();
        floor.Run.Runtime.MakeCurrent();
        // Set before the grid is made and laid, since the path cells are for bots.
        Flopnik.Settings.StaticSettings.IsThisGameThisBot = true;
        var grid = new SceneObject("Grid").Add(new Brawlvane.Bots.Grid
        {
            gridWorldSize = new(6, 12),
            triggerLayers = Engine.Physics.LayerMask.Of(Layers.Obstacle),
        });
        Brawlvane.Bots.ObstacleCover.Lay(grid, -6, 6);
        var glass = floor.Place(At("glass", 0)).GetInChildren<ObjectHealth>()!;
        floor.Run.Frames(2);
        // Both points lie within half a unit of the glass's middle at x = 0, while the one at 1.5
        // below is beside it and must stay open.
        Vector2[] inside = [new(-0.5f, 2.5f), new(0.5f, 2.5f)];
        Assert.All(inside, at => Assert.False(grid.NodeFromWorldPoint(at).walkable));
        Assert.True(grid.NodeFromWorldPoint(new(1.5f, 2.5f)).walkable);

        glass.TakeDamage(glass.health, null, 0);
        floor.Run.Frames(2);
        // Checks the whole grid, so that no cell stays closed after the glass is gone.
        Assert.All(grid.grid.Cast<Brawlvane.Bots.Node>(), node => Assert.True(node.walkable));
    }
}
