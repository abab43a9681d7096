/*
 * Checks when a held gun fires, where its projectiles go and what they carry. Armed, from the
 * fixture, opens the scene and returns a gun already held and aimed, so the trigger is being
 * pulled from the next step on. The fixture's bullet adds to launched as it leaves the pool, and
 * the tests compare the recorded steps, frames and rotations. Times turn into counts at 0.02 s a
 * physics step.
 */
using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class GunFiringTests : GunFixture
{
    [Fact]
    public void The_trigger_winds_up_keeps_to_the_fire_rate_and_winds_up_again_after_a_let_go()
    {
        var (holder, _) = Armed(WeaponType.Pistol, Vector2.UnitX, asset =>
        {
            (asset.shootDelayTime, asset.fireRate) = (0.09f, 0.5f);
            return asset;
        });
        // The first step that can see the trigger pulled.
        var first = Step + 1;

        run.Seconds(1.2f);
        // A wind-up of 0.09 s ends in the fifth step, at 0.10 s, hence first + 4. A fire rate of
        // 0.5 s is 25 steps, which gives 29 and 54; the next shot, at 79, lies beyond the 60 steps
        // run.
        Assert.Equal([first + 4, first + 29, first + 54], Steps());

        holder.BotJoystick(default);
        // Longer than the fire rate, so only a new wind-up can hold back the next shot.
        run.Seconds(0.6f);
        holder.BotJoystick(Vector2.UnitX);
        var again = Step + 1;
        launched.Clear();
        run.Seconds(0.2f);
        Assert.Equal(again + 4, Assert.Single(Steps()));
    }

    [Fact]
    public void A_burst_fires_its_volleys_a_fire_rate_apart_then_pauses_for_the_cooldown()
    {
        var (_, gun) = Armed(WeaponType.MachineGun, Vector2.UnitX, asset =>
        {
            (asset.shotsToCooldown, asset.fireRate, asset.cooldownTime, asset.shootDelayTime) = (3, 0.2f, 1, 0);
            return asset;
        });
        // With 3 shots to the cooldown this makes bursts of four volleys; the fraction left over
        // adds none.
        gun.upgrades!.extraShot = 1.7f;

        run.Seconds(2.4f);
        var steps = Steps();
        // Two bursts of about 30 steps with a pause of about 51 between them take some 111 of the
        // 120 steps.
        Assert.Equal(8, steps.Count);
        Assert.All(Gaps(steps[..4]), gap => Assert.InRange(gap, 9, 11));
        // The next pull waits for the pause after the fourth volley, and then for the step that finds the trigger free.
        Assert.InRange(steps[4] - steps[3], 50, 52);
        // The run ends inside the pause after the second burst.
        Assert.False(gun.canShoot);
    }

    [Fact]
    public void A_volley_launches_one_projectile_a_frame_along_the_aim_each_with_its_own_spread()
    {
        var (_, gun) = Armed(WeaponType.ShotGun, new Vector2(1, 1).Normalized(), asset =>
        {
            (asset.burstAmount, asset.halfSpreadAngle, asset.bulletSpeed) = (2, 10, 50);
            return asset;
        });
        (gun.upgrades!.extraBurst, gun.upgrades.spread, gun.upgrades.distance) = (0.2f, 4, 10);

        run.Frames(6);
        // A burst of 2 with an extra 0.2 launches a third projectile.
        Assert.Equal(3, launched.Count);
        // Counted in frames, not physics steps.
        Assert.Equal([1, 1], Gaps([.. launched.Select(shot => shot.Frame)]));
        var turns = launched.Select(shot => Maths.DeltaAngle(45, shot.Projectile.Transform.Rotation)).ToList();
        // The bound of 12 is the half spread of 10 plus half of the upgrade's 4, measured from the
        // 45 degree aim.
        Assert.All(turns, turn => Assert.InRange(turn, -12, 12));
        Assert.Equal(3, turns.Distinct().Count());
        foreach (var shot in launched)
        {
            var body = shot.Projectile.Owner.Require<Brawlvane.Engine.Physics.RigidBody>();
            // The bullet speed of 50 plus the distance upgrade of 10.
            Assert.Equal(60, body.Velocity.Length(), 0.01f);
            Assert.Equal(shot.Projectile.Transform.Rotation, body.Velocity.Angle(), 0.01f);
        }
    }

    [Fact]
    public void A_volley_draws_its_spread_from_its_seed_and_leaves_the_games_own_generator_alone()
    {
        // No aim, so the trigger stays idle and the volleys come only from the direct calls below.
        var (_, gun) = Armed(WeaponType.ShotGun, default);

        List<float> Volley()
        {
            launched.Clear();
            gun.Bullet(Vector2.UnitX, 7);
            run.Frames(8);
            return [.. launched.Select(shot => shot.Projectile.Transform.Rotation)];
        }

        var once = Volley();
        var after = Rng.Value;
        Assert.Equal(once, Volley());
        // Had a volley reseeded the shared generator with its 7, the draw after each volley would
        // be the same.
        Assert.NotEqual(after, Rng.Value);
    }

    [Theory]
    [InlineData(Layers.Body, Layers.PlayerBullet)]
    [InlineData(Layers.EnemyBody, Layers.EnemyBullet)]
    [InlineData(Layers.SecondBody, Layers.SecondPlayerBullet)]
    [InlineData(Layers.SecondEnemyBody, Layers.SecondEnemyBullet)]
    public void A_projectile_leaves_the_muzzle_on_its_sides_bullet_layer_with_the_holders_bonuses(int side, int layer)
    {
        var (holder, gun) = Armed(WeaponType.Pistol, Vector2.UnitX, side: side);
        gun.upgrades!.damage = 3;

        run.Frames(3);
        var shot = launched[0].Projectile;
        Assert.Equal((layer, 3f), (shot.Owner.Layer, shot.extraDamage));
        Assert.Same(holder.Owner.Get<Flopnik.Targets.Target>(), shot.shootedUnit);
        // The gun is pinned, so its muzzle is still where it was at the launch.
        Assert.True(Vector2.Distance(gun.shootPoint.Position, launched[0].Place) < 0.01f);
    }

    [Fact]
    public void Every_gun_lands_enough_to_kill_a_standing_fighter_in_two_to_eight_seconds()
    {
        foreach (var type in Guns.All)
        {
            using var fixture = new Single(type);
            Assert.InRange(fixture.SecondsToKill(), 2, 8);
        }
    }

    /// <summary>
    /// Differences between neighbours: 3, 13, 24 gives 10, 11, and a single step gives an empty
    /// list.
    /// </summary>
    private static List<int> Gaps(List<int> steps) => [.. steps.Zip(steps.Skip(1), (a, b) => b - a)];

    /// <summary>One gun held at a standing target, its volleys counted as if every projectile hit.</summary>
    private sealed class Single(WeaponType type) : GunFixture
    {
        public float SecondsToKill()
        {
            Armed(type, Vector2.UnitX);
            var damage = LevelSettings.Current.upgradeSettings.GetUpgradeSettings(type).properties.bulletImpactAsset.damage;
            var start = Step;
            // Stops once the launched damage reaches a full health of 100, or after 1000 steps;
            // those make 20 s, which fails the range check.
            while (launched.Count * damage < 100 && Step - start < 1000)
                run.Frames();
            return (Step - start) * 0.02f;
        }
    }
}
