/*
 * Follows a gun through being free, held, knocked out, orphaned and returned to the pool, on the
 * scene that the fixture opens. Tests either start with a gun already in a fighter's hands,
 * through Armed, or open the scene and place gun and fighter themselves so that touch decides the
 * take. The state they read is the holder in gp, canBeTaken, the collider and disableGun, which is
 * set while a free gun is on its way to fading. Waits are built from the level settings, so they
 * follow the tuning.
 */
using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class GunLifeTests : GunFixture
{
    private static readonly Vector2 lying = new(0, 0.6f);

    [Fact]
    public void The_aim_line_runs_from_past_the_muzzle_to_the_guns_reach_only_while_the_gun_is_held_and_aimed()
    {
        var aim = Vector2.Normalize(new(1, 1));
        var (holder, gun) = Armed(WeaponType.Pistol, aim);
        var line = gun.Owner.Require<AimController>().line!;
        var settings = LevelSettings.Current.aimSettings;
        run.Frames(2);
        Assert.True(line.Enabled);
        var muzzle = gun.shootPoint.Position;
        Assert.Equal(settings.margin, Vector2.Distance(muzzle, line.Points[0]), 0.01f);
        Assert.Equal(gun.asset.aimLength, Vector2.Distance(muzzle, line.Points[1]), 0.01f);
        // A dot product above 0.999 allows the line to stray from the aim by about 2.5 degrees.
        Assert.True(Vector2.Dot(Vector2.Normalize(line.Points[1] - line.Points[0]), aim) > 0.999f);
        Assert.Equal((settings.color.start, settings.color.end, settings.width), (line.startColor, line.endColor, line.startWidth));

        // A zero joystick ends the aiming but not the holding, so this and the drop further down
        // test the two conditions separately.
        holder.BotJoystick(default);
        run.Frames(2);
        Assert.False(line.Enabled);

        holder.BotJoystick(aim);
        run.Frames(2);
        Assert.True(line.Enabled);
        holder.DropGun();
        run.Frames(2);
        Assert.False(line.Enabled);
    }

    [Fact]
    public void No_gun_stays_standing_on_either_end()
    {
        Open();
        run.Frames();
        // Each type is dropped twice, once on either end, with ten units between neighbours so
        // that they don't lean on each other: the first type lies at -95 and -85, the second at
        // -75 and -65.
        var guns = Guns.All.SelectMany((type, i) => new[] { 90f, -90f }.Select((end, j) =>
        {
            var gun = Gun(type, new(-95 + i * 20 + j * 10, 1.8f));
            gun.Transform.Rotation = end;
            return gun;
        })).ToList();
        run.Seconds(6);
        // The inner part is how far the gun is from standing on an end. A rest at 80 degrees gives
        // 10 and fails, while 10 or 170 degrees gives 80 and passes.
        Assert.All(guns, gun => Assert.True(MathF.Abs(MathF.Abs(Maths.DeltaAngle(0, gun.Transform.Rotation)) - 90) > 45,
            $"{gun.Owner.Name} rests at {gun.Transform.Rotation:F0} degrees"));
        // Each is heavier on its grip's side than the middle of its outline.
        Assert.All(guns, gun => Assert.True(gun.Owner.Require<RigidBody>().CentreOfMass.Y < gun.Owner.Require<CapsuleShape>().Offset.Y,
            $"{gun.Owner.Name} weighs most at {gun.Owner.Require<RigidBody>().CentreOfMass}"));
    }

    [Fact]
    public void A_fighter_takes_a_free_gun_by_touching_it_and_the_gun_stops_fading()
    {
        Open();
        run.Frames();
        var gun = Gun(WeaponType.Pistol, lying);
        var taken = 0;
        gun.GunTaken += () => taken++;
        run.Seconds(1);
        Assert.NotNull(gun.disableGun);

        var holder = Fighter(stand);
        run.Frames(3);
        Assert.Same(holder, gun.gp);
        Assert.Equal((1, false, false, null), (taken, gun.canBeTaken, gun.col.Enabled, gun.disableGun));
        Assert.NotNull(gun.upgrades);

        Attach(gun, holder);
        // The wait outlasts the whole fade, so a countdown that the take had not cancelled would
        // have put the gun away by now.
        run.Seconds(LevelSettings.Current.disableGunTime + 2);
        Assert.True(gun.Owner.Active);
    }

    [Fact]
    public void A_touch_that_cannot_become_a_take_leaves_the_gun_as_it_was()
    {
        Open();
        run.Frames();
        var gun = Gun(WeaponType.ShotGun, lying);
        var taken = 0;
        gun.GunTaken += () => taken++;
        var corpse = Fighter(stand, name: "Corpse");
        // Disabled before any frame runs, so the body touches the gun from the start without ever
        // being able to hold it.
        corpse.Enabled = false;
        run.Seconds(0.5f);
        Assert.Equal((null, true, true, 0), (gun.gp, gun.canBeTaken, gun.col.Enabled, taken));
        Assert.NotNull(gun.disableGun);
        Assert.True(gun.notTakenEffect!.IsPlaying);

        corpse.Owner.Destroy();
        var living = Fighter(stand + new Vector2(0.3f, 0));
        run.Frames(3);
        Assert.Same(living, gun.gp);
    }

    [Fact]
    public void A_punched_out_gun_is_untouchable_then_untakeable_for_a_while_and_fades_again()
    {
        var (holder, gun) = Armed(WeaponType.MachineGun, default);
        run.Frames();

        var knocks = 0;
        gun.AfterPunchDrop += () => knocks++;
        gun.SetAfterPunchState(release: false);
        // Kept as the measure for the second knock, which is made with release set and must give
        // half this upward speed.
        var full = gun.rb.Velocity.Y;
        Assert.Equal((1, null, false, false), (knocks, gun.gp, gun.canBeTaken, gun.col.Enabled));
        Assert.NotNull(gun.disableGun);

        // The collider comes back first and the right to take the gun only after the cooldown, so
        // there is a span in which the gun can be touched but not taken.
        run.Seconds(0.25f);
        Assert.Equal((true, false), (gun.col.Enabled, gun.canBeTaken));
        run.Seconds(LevelSettings.Current.takeCooldown);
        Assert.True(gun.canBeTaken);

        Hold(gun, holder, default);
        gun.SetAfterPunchState(release: true);
        Assert.Equal(full / 2, gun.rb.Velocity.Y, 0.01f);
    }

    [Fact]
    public void A_gun_whose_holder_is_gone_falls_and_fades_away_untaken()
    {
        var (holder, gun) = Armed(WeaponType.FlareGun, default);
        run.Frames(2);
        // The holder vanishes without DropGun being called, so the gun has to notice the loss by
        // itself.
        holder.Owner.Destroy();
        run.Frames(2);
        Assert.Equal((null, false, false), (gun.gp, gun.canBeTaken, gun.rb.IsKinematic));
        Assert.NotNull(gun.disableGun);

        run.Seconds(LevelSettings.Current.disableGunTime + 1.5f);
        Assert.False(gun.Owner.Active);
    }

    [Fact]
    public void A_free_gun_fades_out_and_goes_back_to_the_pool_and_one_that_falls_out_goes_too()
    {
        Open();
        run.Frames();
        var lingering = Gun(WeaponType.AcidGun, lying);
        var falling = Gun(WeaponType.FlareGun, new(150, 0));
        run.Seconds(2);
        Assert.False(falling.Owner.Active);

        // Together with the two seconds above this comes to 0.1 seconds past disableGunTime, when
        // the fade has begun but the gun is still active.
        run.Seconds(LevelSettings.Current.disableGunTime - 1.9f);
        Assert.Equal((true, false, false), (lingering.Owner.Active, lingering.canBeTaken, lingering.col.Enabled));
        Assert.True(lingering.renderers.All(sprite => sprite.color.A < 1));
        run.Seconds(1.5f);
        Assert.False(lingering.Owner.Active);

        // The pool hands back the same object, so all that the fade changed, its colour included,
        // must have been restored.
        var again = Gun(WeaponType.AcidGun, lying);
        Assert.Same(lingering, again);
        Assert.Equal((true, true, 1f), (again.canBeTaken, again.col.Enabled, again.rend.color.A));
    }
}
