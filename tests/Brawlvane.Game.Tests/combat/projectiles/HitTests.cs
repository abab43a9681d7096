/*
 * Tests who loses health when a shot lands and how much. Range.Shoot fires at dummies, which start
 * with a health of 100, and the tests compare what remains with the shot's own damage. The blast
 * spares the unit named in shootedUnit, while the saw does not.
 */
using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class HitTests
{
    [Fact]
    public void A_bullet_hurts_the_fighter_it_strikes_once_by_its_damage_and_the_shooters_bonus()
    {
        using var range = new Range();
        var dummy = Range.Dummy(new(5, 3.5f));
        var bullet = Range.Shoot(WeaponType.Pistol, new(0, 3), Vector2.UnitX, 70);
        // Set after the shot is fired but before any step runs, so it is there when the bullet
        // lands.
        bullet.extraDamage = 3;
        range.Run.Until(() => !bullet.Owner.ActiveInScene, seconds: 1);
        // The hit's flash rides on the limb it struck until its last spark is gone, and then leaves the fighter.
        var flash = dummy.Owner.Tree().Single(part => part.Name == "BodyHit");
        Assert.True(flash.ActiveInScene);
        range.Run.Seconds(0.5f);
        // Damage and bonus come off exactly once, even though a body has several limbs that a
        // bullet could touch.
        Assert.Equal(100 - bullet.effectsList.damage - 3, dummy.health, 0.01f);
        Assert.Equal((false, null), (flash.Active, flash.Parent));
    }

    [Fact]
    public void A_blast_hurts_everyone_in_its_circle_once_and_spares_its_shooter()
    {
        using var range = new Range();
        var (near, far) = (Range.Dummy(new(Range.WallX - 2, 3)), Range.Dummy(new(-20, 3)));
        // Stands at the same distance from the wall as the near dummy, with the grenade flying
        // between their heights. Being the shooter is what keeps it unhurt, not being out of
        // reach.
        var own = Range.Dummy(new(Range.WallX - 2, 6.5f), Layers.Body);
        var grenade = (ExplosionCon)Range.Shoot(WeaponType.GrenadeLauncher, new(0, 4.5f), Vector2.UnitX, 40);
        grenade.shootedUnit = own.current;
        range.Run.Until(() => grenade.exploded, seconds: 1);
        // Full health on the far dummy shows that the circle has an edge.
        Assert.Equal((100 - grenade.effectsList.damage, 100f, 100f), (near.health, far.health, own.health));
    }

    [Fact]
    public void A_pushing_shot_hurts_its_own_thrower_too()
    {
        using var range = new Range();
        var thrower = Range.Dummy(new(8, 3));
        var saw = Range.Shoot(WeaponType.SawGun, new(0, 3), Vector2.UnitX, 30);
        // Names the dummy in the saw's path as its own thrower, which would protect it from a
        // blast.
        saw.shootedUnit = thrower.current;
        range.Run.Seconds(0.5f);
        Assert.True(thrower.health < 100);
    }
}
