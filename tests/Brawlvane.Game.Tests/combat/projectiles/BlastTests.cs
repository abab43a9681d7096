/*
 * Tests the shots that burst or shove: the impact grenade, the walking grenade with its
 * CrabController, and the saw's spread push. Each test fires into a Range, steps it until an event
 * or for a set time, and then reads velocity and state flags. Dummies serve as targets and as
 * things to be thrown.
 */
using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class BlastTests
{
    [Fact]
    public void An_impact_grenade_bursts_at_the_wall_it_strikes_holds_still_and_throws_what_is_near()
    {
        using var range = new Range();
        // Stands at height 6 while the grenade flies at 3, so it is the blast that moves it.
        var near = Range.Dummy(new(Range.WallX - 1.5f, 6));
        var grenade = (ExplosionCon)Range.Shoot(WeaponType.GrenadeLauncher, new(0, 3), Vector2.UnitX, 40);
        range.Run.Until(() => grenade.exploded, seconds: 1);

        Assert.Single(Range.Showing(Effects.Explosion));
        Assert.True(grenade.Owner.Require<RigidBody>().Frozen);
        // The push is looked for two steps after the burst, not on the same step.
        range.Run.Frames(2);
        Assert.True(near.Owner.Require<RigidBody>().Velocity.Length() > 0);
        range.Run.Seconds(0.5f);
        Assert.False(grenade.Owner.ActiveInScene);
    }

    [Fact]
    public void A_walking_grenade_lands_and_walks_toward_its_target_at_its_speed_with_the_bonus()
    {
        using var range = new Range();
        var target = Range.Dummy(new(-8, 3));
        var crab = Range.Shoot(WeaponType.CrabGun, new(0, 1), Vector2.UnitY, 1, targets: [target]);
        crab.crabSpeedMod = 2;
        var walker = crab.Owner.Require<CrabController>();
        range.Run.Seconds(1);

        // The target lies to the left, so the speed is negative: the walker's own speed plus the
        // bonus of 2.
        Assert.Equal(-(walker.horSpeed + 2), crab.Owner.Require<RigidBody>().Velocity.X, 0.5f);
        Assert.False(walker.projectileRotation!.Enabled);
        var fuse = ProjectileTuning.Of(WeaponType.CrabGun).fuse;
        // One second has already run, so this stops 0.3 seconds before the fuse ends, when the
        // walker must already stand still.
        range.Run.Seconds(fuse - 1 - 0.3f);
        Assert.True(walker.stopped);
    }

    [Fact]
    public void A_walking_grenade_upside_down_on_a_ceiling_keeps_heading_for_its_target()
    {
        using var range = new Range();
        Range.Scenery("Ceiling", new(0, 6.5f), new(30, 1));
        var crab = Range.Shoot(WeaponType.CrabGun, new(0, 5.4f), Vector2.UnitY, 1, targets: [Range.Dummy(new(8, 2))]);
        // Turned over by hand with its rotation switched off, the crab starts as if it had already
        // landed on the ceiling. Upside down its own right points left, so a heading taken from
        // its body would lead away from the target.
        crab.Transform.Rotation = 180;
        crab.Owner.Require<CrabController>().DisableRotation();
        range.Run.Seconds(0.6f);
        Assert.True(crab.Owner.Require<RigidBody>().Velocity.X > 3, $"The crab went {crab.Owner.Require<RigidBody>().Velocity}.");
        Assert.True(crab.Transform.Position.Y > 5, "The crab fell off the ceiling.");
    }

    [Fact]
    public void A_walking_grenade_that_meets_a_fighter_bursts_beside_it_before_its_fuse_ends()
    {
        using var range = new Range();
        var target = Range.Dummy(new(3, 1.3f));
        var crab = (ExplosionCon)Range.Shoot(WeaponType.CrabGun, new(0, 0.5f), Vector2.UnitY, 1, targets: [target]);
        range.Run.Until(() => crab.exploded, seconds: 3);
        // Past 0.5 the crab has really walked from its start at 0, and up to 3 it has not gone
        // beyond the target.
        Assert.InRange(crab.Transform.Position.X, 0.5f, 3);
    }

    [Fact]
    public void A_shove_is_spread_anew_on_every_touch()
    {
        using var range = new Range();
        var directions = new List<Vector2>();
        for (var i = 0; i < 2; i++)
        {
            // The second round is the first one moved up by 5, so both shots meet their dummy in
            // the same way and only the spread can tell the two directions apart.
            var dummy = Range.Dummy(new(4, 3 + i * 5));
            var saw = Range.Shoot(WeaponType.SawGun, new(0, 3 + i * 5), Vector2.UnitX, 20);
            range.Run.Until(() => dummy.Owner.Require<RigidBody>().Velocity != Vector2.Zero, seconds: 1);
            directions.Add(dummy.Owner.Require<RigidBody>().Velocity.Normalized());
            // Switched off so that the bouncing saw cannot disturb the next round.
            saw.Owner.Active = false;
        }
        Assert.NotEqual(directions[0], directions[1], new Vec(0.001f));
    }
}
