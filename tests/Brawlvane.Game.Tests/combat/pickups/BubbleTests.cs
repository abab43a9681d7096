/*
 * Tests what a worn shield bubble does to opponents, bullets and its own host on a FightFloor.
 * Take gives a fighter a bubble the way play does, by laying a pooled pickup on it and letting the
 * floor run. The tests then read the bubble through hashedShield and compare health with the
 * numbers in BoostData.
 */
using Brawlvane.Combat;
using Flopnik.Boosts;
using Flopnik.HealthSystem;

namespace Brawlvane.Game.Tests.Combat;

public sealed class BubbleTests
{
    /// <summary>
    /// Makes the floor's runtime current before using the static pooler, then runs 0.2 seconds so
    /// that the touch can happen. The closing assertion stops a test early if the fighter wears
    /// nothing.
    /// </summary>
    private static void Take(FightFloor floor, ShieldType type, Person.Player fighter)
    {
        floor.Run.Runtime.MakeCurrent();
        ObjectPooler.instance!.GetPooledObject(Pickups.ShieldPickup(type), fighter.Transform.Position)!.Active = true;
        floor.Run.Seconds(0.2f);
        Assert.NotNull(fighter.hashedShield);
    }

    [Theory]
    [InlineData(ShieldType.shock)]
    [InlineData(ShieldType.thorns)]
    public void A_striking_bubble_hurts_an_opponent_who_walks_in_once_and_never_its_host(ShieldType type)
    {
        using var floor = new FightFloor();
        var host = floor.Fighter(0);
        var opponent = floor.Fighter(9, layer: Layers.EnemyBody);
        Take(floor, type, host);
        // Puts the opponent's chest next to the host at its own height, and then leaves it there
        // for half a second.
        opponent.ChestRB().MoveTo(new(2.5f, opponent.ChestRB().Position.Y));
        floor.Run.Seconds(0.5f);

        var data = BoostData.Read();
        var strike = type == ShieldType.shock ? data.LightningShield.damage : data.SpinesShield.damage;
        // Exact equality shows a single strike, since a second one during the stay would take the
        // damage off twice.
        Assert.Equal(100 - strike, opponent.health);
        Assert.Equal(100, host.health);
    }

    [Fact]
    public void A_shield_of_a_kind_the_game_does_not_know_leaves_the_one_worn_as_it_was()
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        Take(floor, ShieldType.basic, fighter);
        var (worn, hp, absorb) = (fighter.hashedShield!, fighter.shieldHealth, fighter.shieldAbsorbPercent);
        // The spare bubble is a genuine mirror, so only the unknown kind passed to SetShield can
        // be the cause of the refusal.
        var stray = ObjectPooler.instance!.GetPooledObject(Bubbles.Template(ShieldType.mirror))!.Require<Flopnik.HealthSystem.Shield>();

        fighter.SetShield(BoostData.Read(), null, stray, (ShieldType)7);
        Assert.Same(worn, fighter.hashedShield);
        Assert.Equal((hp, absorb), (fighter.shieldHealth, fighter.shieldAbsorbPercent));
        Assert.True(worn.Owner.Active);
        Assert.Same(fighter.Owner, worn.Owner.Parent);
        // A bubble that was turned down must not keep a host either.
        Assert.Null(stray.hostHealth);
    }

    /// <summary>
    /// The three rows show that only the hit look holds the effect back: an end look that is
    /// playing still lets it show.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void An_absorbed_hit_shows_on_the_bubble_unless_its_hit_look_is_playing(bool hitPlaying, bool endPlaying, bool shown)
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        Take(floor, ShieldType.basic, fighter);
        var bubble = fighter.hashedShield!;
        (bubble.hitEffect.isPlaying, bubble.endEffect.isPlaying) = (hitPlaying, endPlaying);

        Health.DeliverHit(fighter.Owner, null, null, 1, 0);
        // The hit of 1 has to leave the shield standing, or the check below would be about a
        // bubble that broke.
        Assert.True(fighter.shieldHealth > 0);
        Assert.Equal(shown, bubble.hitEffect.effect.Owner.Active);
    }

    [Fact]
    public void A_reused_thorns_bubble_grows_from_its_own_size_each_time()
    {
        using var floor = new FightFloor();
        var host = floor.Fighter(0);
        Take(floor, ShieldType.thorns, host);
        var capsule = ((SpinesShield)host.hashedShield!).capsule;
        var first = capsule.Size;
        // Takes the bubble off by hand and switches it off, which frees it for the pool to hand
        // out again.
        host.hashedShield.Owner.SetParent(null);
        host.hashedShield.Owner.Active = false;
        // Three more takes would let any growth that built on the previous size add up and show as
        // a difference from the first.
        for (var i = 0; i < 3; i++)
            Take(floor, ShieldType.thorns, host);
        Assert.Equal(first, ((SpinesShield)host.hashedShield!).capsule.Size);
    }

    [Fact]
    public void A_mirror_sends_a_bullet_back_as_the_hosts_own_and_it_hurts_its_former_shooter()
    {
        using var floor = new FightFloor();
        var host = floor.Fighter(0);
        var shooter = floor.Fighter(14, layer: Layers.EnemyBody);
        Take(floor, ShieldType.mirror, host);
        // The bullet starts between the two fighters and flies left at the host, so it must turn
        // round to reach the shooter at 14. Its layer and shooter are set before the floor runs,
        // because the mirror goes by the layer.
        var bullet = Range.Shoot(WeaponType.Pistol, new(9, 4), -Vector2.UnitX, 40);
        bullet.Owner.Layer = Layers.EnemyBullet;
        bullet.shootedUnit = shooter.current;
        floor.Run.Seconds(1);

        var damage = bullet.effectsList.damage;
        var absorb = BoostData.Read().MirrorShield.absorb;
        // The host pays only the share that its shield does not absorb, while the shooter takes
        // the full damage of the returned bullet.
        Assert.Equal(100 - damage * (1 - absorb / 100), host.health, 2);
        Assert.Equal(Layers.PlayerBullet, bullet.Owner.Layer);
        Assert.Same(host.current, bullet.shootedUnit);
        Assert.Equal(100 - damage, shooter.health, 2);
    }
}
