/*
 * Tests the dragon bullet's homing and the choice of target behind it. The first two tests fly
 * real bullets and watch their speed and target, also after the pool has handed the same bullet
 * out again. The last calls Homing.ClosestTarget directly and keeps the chosen fighter in a Ref
 * between calls.
 */
using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class HomingTests
{
    [Fact]
    public void A_dragon_bullet_bends_toward_the_target_never_faster_than_it_started_homing()
    {
        using var range = new Range();
        var target = Range.Dummy(new(8, 9));
        var dragon = Range.Shoot(WeaponType.DragonGun, new(-6, 3), Vector2.UnitX, 20, targets: [target]);
        var body = dragon.Owner.Require<RigidBody>();
        var fastest = 0f;
        // Ends early when the bullet is put away, and the assertion after the loop fails if that
        // never happened.
        for (var frame = 0; frame < 60 && dragon.Owner.ActiveInScene; frame++)
        {
            range.Run.Frames();
            fastest = MathF.Max(fastest, body.Velocity.Length());
        }
        Assert.False(dragon.Owner.ActiveInScene, "The bullet never reached its target.");
        // The launch speed is 20, so the upper bound allows only rounding on top, while the lower
        // one shows that the bullet did fly.
        Assert.InRange(fastest, 19.9f, 20.01f);
    }

    [Fact]
    public void A_pooled_dragon_bullet_chases_its_new_target_at_its_new_speed()
    {
        using var range = new Range();
        var old = Range.Dummy(new(6, 8));
        var first = Range.Shoot(WeaponType.DragonGun, new(0, 3), Vector2.UnitX, 10, targets: [old]);
        // Lets the bullet home on the old target first, so there is a stale target and speed that
        // the reuse must drop.
        range.Run.Frames(6);
        first.Owner.Active = false;

        var fresh = Range.Dummy(new(6, -0.5f + 3));
        var again = Range.Shoot(WeaponType.DragonGun, new(0, 5), Vector2.UnitX, 30, targets: [fresh]);
        Assert.Same(first, again);
        var homing = again.Owner.Require<DragonGunBullet>();
        range.Run.Frames(4);
        Assert.Same(fresh, homing.closestTarget.Value);
        // The start speed must be the new 30 and not the 10 of the first flight.
        Assert.Equal(30, homing.startMagn, 0.5f);
    }

    [Fact]
    public void The_chosen_opponent_changes_only_on_every_third_frame_and_only_for_a_closer_living_one()
    {
        using var range = new Range();
        var (far, near) = (Range.Dummy(new(9, 8)), Range.Dummy(new(2, 8)));
        Ref<Flopnik.HealthSystem.Health> chosen = default;
        // Starts on a frame whose count leaves 1 when divided by 3. With nothing chosen yet the
        // far fighter is taken, although the near one is closer: about 8.2 against 12.
        range.Run.Until(() => Time.FrameCount % 3 == 1);
        Assert.Same(far, Homing.ClosestTarget(ref chosen, [far, near], Vector2.Zero));
        // Two frames later the count divides by 3, so a change is allowed; it now depends only on
        // whether the near fighter is alive.
        range.Run.Frames(2);
        near.alive = false;
        Assert.Same(far, Homing.ClosestTarget(ref chosen, [far, near], Vector2.Zero));
        near.alive = true;
        Assert.Same(near, Homing.ClosestTarget(ref chosen, [far, near], Vector2.Zero));
    }
}
