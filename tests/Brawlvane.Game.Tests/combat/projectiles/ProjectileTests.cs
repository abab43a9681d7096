/*
 * Tests what ordinary shots do in flight and on impact: the effect they leave, the walls that stop
 * them, mirrors, life time, reuse from the pool, and the pool rows they rely on. Most tests fire
 * with Range.Shoot, step the range until the shot is switched off, and then look up which effects
 * are showing. Vec, at the end, compares vectors with a tolerance and is shared with other tests.
 */
using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class ProjectileTests
{
    [Fact]
    public void A_bullet_sparks_where_it_strikes_a_wall_and_is_put_away_there()
    {
        using var range = new Range();
        var bullet = Range.Shoot(WeaponType.Pistol, new(0, 3), Vector2.UnitX, 70);
        range.Run.Until(() => !bullet.Owner.ActiveInScene, seconds: 1);

        var spark = Assert.Single(Range.Showing(Effects.WallSparks));
        // Allows for the size of the bullet in front of the wall, but hardly anything behind its
        // face.
        Assert.InRange(spark.Transform.Position.X, Range.WallX - 0.2f, Range.WallX + 0.05f);
        // The spark faces back along the wall's normal, against the flight of the bullet.
        Assert.Equal(new Vector2(-1, 0), spark.Transform.Right, new Vec(0.01f));
        Assert.Empty(Range.Showing(Effects.BodyHit));
    }

    [Fact]
    public void No_shot_tunnels_through_a_thin_wall_at_any_speed()
    {
        using var range = new Range();
        Range.Scenery("Plank", new(5, 3), new(0.1f, 4));
        foreach (var type in (WeaponType[])[WeaponType.Pistol, WeaponType.MachineGun, WeaponType.ShotGun, WeaponType.DragonGun])
        {
            // At 60 steps a second a speed of 300 covers 5 units in one step, fifty times the
            // plank's thickness, so checking positions alone would miss it.
            var shot = Range.Shoot(type, new(0, 3), Vector2.UnitX, 300);
            range.Run.Until(() => !shot.Owner.ActiveInScene, seconds: 1);
            Assert.True(shot.Transform.Position.X < 5, $"{type} passed the plank to {shot.Transform.Position.X}.");
        }
    }

    [Fact]
    public void A_shot_shows_the_effect_of_what_it_strikes_and_crates_take_the_wall_effect_without_one_of_their_own()
    {
        using var range = new Range();
        Range.Dummy(new(6, 3));
        var shot = Range.Shoot(WeaponType.Pistol, new(0, 3), Vector2.UnitX, 70);
        range.Run.Until(() => !shot.Owner.ActiveInScene, seconds: 1);
        Assert.Single(Range.Showing(Effects.BodyHit));

        // Placed 6 higher than the first shot's lane, so the dummy there cannot stop the second
        // shot.
        Range.Scenery("Crate", new(3, 9), new(1, 1), tag: "obstacle");
        shot = Range.Shoot(WeaponType.Pistol, new(0, 9), Vector2.UnitX, 70);
        range.Run.Until(() => !shot.Owner.ActiveInScene, seconds: 1);
        Assert.Single(Range.Showing(Effects.Splinters));

        // The acid shot has no effect of its own for crates, so the same crate now gives its wall
        // splash instead of splinters.
        var blob = Range.Shoot(WeaponType.AcidGun, new(0, 9.2f), Vector2.UnitX, 70);
        range.Run.Until(() => !blob.Owner.ActiveInScene, seconds: 1);
        Assert.Single(Range.Showing(Effects.AcidSplash));
    }

    [Fact]
    public void A_mirror_shield_turns_a_shot_back_along_its_face_without_an_effect()
    {
        using var range = new Range();
        var mirror = Range.Scenery("Mirror", new(4, 3), new(0.4f, 3), tag: "mirrorShield");
        // The mirror needs both the tag and the shield layer before the shot is fired.
        mirror.Layer = Layers.Shield;
        var bullet = Range.Shoot(WeaponType.Pistol, new(0, 3), Vector2.UnitX, 40);
        range.Run.Seconds(0.2f);

        Assert.True(bullet.Owner.ActiveInScene);
        var body = bullet.Owner.Require<RigidBody>();
        // Fired right at 40, the bullet must now fly left and keep most of its speed.
        Assert.True(body.Velocity.X < -30, $"The shot flies on at {body.Velocity}.");
        Assert.Empty(Range.Showing(Effects.WallSparks));
    }

    [Fact]
    public void A_life_timer_counts_the_bonus_that_its_launcher_writes_after_switching_it_on()
    {
        using var range = new Range();
        // The saw bounces about for its whole life, and leaves only when its time is up.
        var saw = Range.Shoot(WeaponType.SawGun, new(0, 3), Vector2.UnitX, 20, lifeTimeMod: 0.5f);
        // The bonus of 0.5 counts on top of the tuned life. The saw is checked 0.1 seconds before
        // that sum and again 0.05 seconds after it, so a timer that missed the bonus would fail
        // the first check.
        var life = ProjectileTuning.Of(WeaponType.SawGun).lifeTime + 0.5f;
        range.Run.Seconds(life - 0.1f);
        Assert.True(saw.Owner.ActiveInScene);
        range.Run.Seconds(0.15f);
        Assert.False(saw.Owner.ActiveInScene);
    }

    [Fact]
    public void A_pooled_shot_comes_back_with_no_shooter_bonus_or_opponents_of_its_last_flight()
    {
        using var range = new Range();
        // Fills in a life bonus and a target, and the next line extra damage, so that each has
        // something to be cleared.
        var first = Range.Shoot(WeaponType.DragonGun, new(0, 3), Vector2.UnitX, 24, lifeTimeMod: 1, targets: [Range.Dummy(new(5, 8))]);
        first.extraDamage = 4;
        first.Owner.Active = false;

        var (again, _) = Range.Pool.GetPooledBullet(Projectiles.Bullet(WeaponType.DragonGun));
        // Without the same object coming back, the clean values below would prove nothing about
        // reuse.
        Assert.Same(first, again);
        again!.Owner.Active = true;
        // Read after switching on and before any launcher writes to the shot, so these are the
        // values that a new flight starts from.
        Assert.Equal((null, 0f, 0f, null, true), (again.shootedUnit, again.extraDamage, again.lifeTimeMod, again.targetTransform, again.canDamage));
    }

    [Fact]
    public void Every_projectile_and_every_effect_it_shows_has_a_pool_row()
    {
        using var range = new Range();
        var (bullets, objects) = Projectiles.PoolRows();
        var pooled = objects.Select(row => row.pooledObject).ToHashSet();
        // Walks the whole enum except None, so a newly added weapon fails here until its bullet,
        // muzzle flash and impact effects have pool rows.
        foreach (var type in Enum.GetValues<WeaponType>().Where(type => type != WeaponType.None))
        {
            var template = Projectiles.Bullet(type);
            Assert.Contains(template, bullets.Select(row => row.pooledBullet));
            Assert.Contains(Effects.MuzzleFlash(type), pooled);
            // Builds a copy from the template itself, since the effects list is found on the built
            // object.
            var list = template.Build().Require<CollisionEffectsController>().effectsList;
            Assert.All(new[] { list.wallImpact, list.bodyImpact }, effect => Assert.Contains(effect, pooled));
            Assert.True(list.damage > 0, $"{type} does no damage.");
        }
        // These three come from the level settings and not from a weapon, so the loop above does
        // not cover them.
        Assert.Contains(LevelSettings.Current.damageEffect, pooled);
        Assert.Contains(LevelSettings.Current.healEffect, pooled);
        Assert.Contains(LevelSettings.Current.punchEffect, pooled);
    }
}

/// <summary>Compares vectors to within a distance.</summary>
public sealed class Vec(float within) : IEqualityComparer<Vector2>
{
    /// <summary>
    /// A distance of exactly the tolerance still counts as equal: within 0.01, (1, 0) matches
    /// (1.005, 0).
    /// </summary>
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;

    /// <summary>
    /// Equal items must have equal hashes, and close vectors would hash differently. One shared
    /// value keeps that rule and leaves the decision to Equals.
    /// </summary>
    public int GetHashCode(Vector2 vector) => 0;
}
