/*
 * Tests the pickups that fall into a fight: health, shields, the jet pack, anti-gravity zones and
 * the amoeba, with the tuning record behind them. Drop lays a pooled item at a point, the floor
 * runs for a time taken from BoostData, and the test compares the fighter with its state before.
 * Several tests save gravity and mass first, because a boost changes them and has to hand back
 * exactly what it found.
 */
using Brawlvane.Combat;
using Flopnik.Boosts;
using Flopnik.HealthSystem;

namespace Brawlvane.Game.Tests.Combat;

public sealed class PickupTests
{
    /// <summary>
    /// Makes the floor's runtime current before asking the static pooler for a copy, then switches
    /// the copy on. The copy is returned so that a test can see whether it was taken, which turns
    /// it off.
    /// </summary>
    private static SceneObject Drop(FightFloor floor, Template item, Vector2 at)
    {
        floor.Run.Runtime.MakeCurrent();
        var copy = ObjectPooler.instance!.GetPooledObject(item, at)!;
        copy.Active = true;
        return copy;
    }

    [Fact]
    public void A_first_aid_kit_heals_the_fighter_once_up_to_full_health_and_goes()
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        fighter.health = 60;
        var kit = Drop(floor, Pickups.FirstAidKit, fighter.Transform.Position);
        floor.Run.Seconds(0.5f);
        // The kit lies on the fighter for half a second, so an exact sum also shows that it healed
        // only once.
        Assert.Equal(60 + BoostData.Read().firstAidHp, fighter.health);
        Assert.False(kit.Active);

        // At 95 only 5 points are missing, so a kit that is worth more has to stop at 100.
        fighter.health = 95;
        Drop(floor, Pickups.FirstAidKit, fighter.Transform.Position);
        floor.Run.Seconds(0.5f);
        Assert.Equal(100, fighter.health);
    }

    [Fact]
    public void A_shield_absorbs_its_share_is_replaced_by_the_next_and_is_forgotten_when_its_time_ends()
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        var data = BoostData.Read();
        Drop(floor, Pickups.ShieldPickup(ShieldType.basic), fighter.Transform.Position);
        floor.Run.Seconds(0.3f);
        var first = fighter.hashedShield;
        Assert.IsType<BasicShield>(first);
        Assert.Same(fighter.Owner, first!.Owner.Parent);
        Assert.Equal(data.BasicShield.hp, fighter.shieldHealth);

        // A hit of 10 takes from health only the part that the shield's absorb percentage leaves
        // over.
        Health.DeliverHit(fighter.Owner, null, null, 10, 0);
        Assert.Equal(100 - 10 * (1 - data.BasicShield.absorb / 100), fighter.health, 3);

        Drop(floor, Pickups.ShieldPickup(ShieldType.thorns), fighter.Transform.Position);
        floor.Run.Seconds(0.3f);
        Assert.IsType<SpinesShield>(fighter.hashedShield);
        // Replacing a shield switches the old bubble off, so the fighter never wears both.
        Assert.False(first.Owner.Active);
        Assert.Equal(data.SpinesShield.hp, fighter.shieldHealth);

        // The extra 1.5 seconds leave room for the bubble's ending after its work time is over.
        floor.Run.Seconds(data.SpinesShield.workTime + 1.5f);
        Assert.Null(fighter.hashedShield);
        Assert.Equal(0, fighter.shieldHealth);
    }

    [Fact]
    public void A_jet_pack_lifts_its_taker_for_its_time_and_then_gives_the_body_its_weight_back()
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        // Copied into an array at once, since a lazy query would read the scales again later and
        // compare them with themselves.
        var weights = fighter.bodyRB.Select(part => part.GravityScale).ToArray();
        Drop(floor, Pickups.JetPack, fighter.Transform.Position);
        floor.Run.Seconds(0.5f);
        Assert.True(fighter.isDjetBoost);
        Assert.NotNull(fighter.ChestRB().Owner.FindChild("JetPackWorn"));
        // Together with the half second already run, this passes the end of the boost by roughly
        // that half second.
        floor.Run.Seconds(BoostData.Read().jetWorkTime);
        Assert.False(fighter.isDjetBoost);
        Assert.Null(fighter.ChestRB().Owner.FindChild("JetPackWorn"));
        Assert.Equal(weights, fighter.bodyRB.Select(part => part.GravityScale));
    }

    [Fact]
    public void Overlapping_anti_gravity_zones_float_a_fighter_and_leave_it_its_true_weight()
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        // Both gravity and mass are saved, because a zone changes both.
        var truth = fighter.bodyRB.Select(part => (part.GravityScale, part.Mass)).ToArray();
        // The second zone opens 0.3 seconds after the first, when the fighter's weight is already
        // altered. If it took the altered values for the true ones, the fighter would keep them
        // after both zones end.
        Drop(floor, Pickups.Mine, fighter.Transform.Position + new Vector2(-0.5f, -3.5f));
        floor.Run.Seconds(0.3f);
        Drop(floor, Pickups.Mine, fighter.Transform.Position + new Vector2(0.5f, -3.5f));
        floor.Run.Seconds(1);
        Assert.True(fighter.isGravityBoost);
        // A floating fighter's parts share one mass of 50, whatever each weighed before, so the
        // old masses cannot be worked out from the new ones.
        Assert.All(fighter.bodyRB, part => Assert.Equal(50, part.Mass));

        floor.Run.Seconds(BoostData.Read().antigravityWorkTime + 1);
        Assert.False(fighter.isGravityBoost);
        Assert.Equal(truth, fighter.bodyRB.Select(part => (part.GravityScale, part.Mass)));
    }

    [Fact]
    public void A_jet_pack_that_ends_inside_a_zone_leaves_the_fighter_floating_there_and_its_true_weight_after()
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        var truth = fighter.bodyRB.Select(part => (part.GravityScale, part.Mass)).ToArray();
        var data = BoostData.Read();
        Drop(floor, Pickups.JetPack, fighter.Transform.Position);
        // Leaves the jet pack about 2 seconds, so the 3 seconds run below end it while the zone is
        // still at work.
        floor.Run.Seconds(data.jetWorkTime - 2);
        Drop(floor, Pickups.Mine, fighter.Transform.Position + new Vector2(0, -1));
        floor.Run.Seconds(3);
        Assert.False(fighter.isDjetBoost);
        // The ending jet pack must not put the true weight back yet, as the zone still holds the
        // gravity scale.
        Assert.All(fighter.bodyRB, part => Assert.Equal(data.gravity, part.GravityScale));

        // The zone has already run for 3 seconds, so another full work time takes it well past its
        // end.
        floor.Run.Seconds(data.antigravityWorkTime);
        Assert.Equal(truth, fighter.bodyRB.Select(part => (part.GravityScale, part.Mass)));
    }

    [Fact]
    public void An_amoeba_hunts_the_opponent_and_its_blast_spares_the_taker()
    {
        using var floor = new FightFloor();
        var taker = floor.Fighter(-6);
        var prey = floor.Fighter(6, layer: Layers.EnemyBody);
        Drop(floor, Pickups.AmoebaPickup, taker.Transform.Position);
        // The taker and the prey stand 12 apart, and the amoeba has its work time and one second
        // more to cross over and burst.
        floor.Run.Seconds(BoostData.Read().amebaWorkTime + 1);
        Assert.Equal(100, taker.health);
        // The boost's amoeba keeps the built-in strength: the record it reads takes only times from the tuning.
        Assert.Equal(100 - new BoostData().amebaDamage, prey.health);
    }

    /// <summary>
    /// The cases carry names instead of templates, and the test finds the item again by its name.
    /// Single throws if two drops share a name, so the names have to stay unique.
    /// </summary>
    public static TheoryData<string> Drops => [.. Pickups.Drops.Select(drop => drop.Name)];

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_fallen_fighters_body_takes_no_pickup(string name)
    {
        using var floor = new FightFloor();
        var fallen = floor.Fighter(0);
        var winner = floor.Fighter(12, layer: Layers.EnemyBody);
        // 500 damage against a health of 100 makes sure that the fighter falls, whatever the
        // tuning says.
        fallen.TakeDamage(500, null, 0);
        floor.Run.Seconds(1.5f);
        // Read after the fall has had 1.5 seconds, so that later differences can only come from
        // the item.
        var (health, gravity) = (fallen.health, fallen.bodyRB.Select(part => part.GravityScale).ToArray());

        var item = Drop(floor, Pickups.Drops.Single(drop => drop.Name == name).Item, fallen.ChestRB().Position + new Vector2(0, 1));
        floor.Run.Seconds(2);
        // An item that is still active was not taken, even after 2 seconds beside the body.
        Assert.True(item.Active);
        // The pattern is also false for an item without an AntiGrav, so this one check serves each
        // kind of drop.
        Assert.False(item.Get<AntiGrav>() is { isWorking: true });
        Assert.Equal(health, fallen.health);
        Assert.Null(fallen.hashedShield);
        Assert.False(fallen.isDjetBoost);
        // The winner 12 away must not be hurt either, for example by an amoeba that the body set
        // loose.
        Assert.Equal(100, winner.health);
    }

    [Fact]
    public void The_boosts_record_keeps_the_jet_time_of_the_first_run_and_the_built_in_amoeba()
    {
        using var run = new HeadlessRun();
        run.Runtime.MakeCurrent();
        // The first call fixes the jet time at 20, and the 25 passed later changes nothing. The
        // amoeba's 120 is ignored at once, as 90 comes back from both calls.
        var first = BoostDataHolder.InitializeData(new BoostData { jetWorkTime = 20, amebaDamage = 120 });
        Assert.Equal((20f, 90f), (first.jetWorkTime, first.amebaDamage));
        var later = BoostDataHolder.InitializeData(new BoostData { jetWorkTime = 25 });
        Assert.Equal((20f, 90f), (later.jetWorkTime, later.amebaDamage));
    }

    [Fact]
    public void Runvald_gains_health_and_his_bubble_from_a_pickup()
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0, Brawlvane.Progression.HeroType.Runvald);
        fighter.health = 50;
        // A jet pack carries no healing of its own, so the health gained here comes from the
        // hero's special.
        Drop(floor, Pickups.JetPack, fighter.Transform.Position);
        floor.Run.Seconds(0.3f);
        Assert.Equal(50 + LevelSettings.Current.specials.runvaldHealthBonus, fighter.health);
        Assert.True(fighter.Owner.Require<SpecialsCon>().RunvaldUp);
    }

    /// <summary>
    /// Each side's mirror reflects the other side's bullets but not its own. Turret bullets pass a
    /// player's mirror, and a host layer that is no fighter's gets no enemy bullets to reflect.
    /// </summary>
    [Theory]
    [InlineData(Layers.Body, Layers.EnemyBullet, true)]
    [InlineData(Layers.Body, Layers.PlayerBullet, false)]
    [InlineData(Layers.EnemyBody, Layers.PlayerBullet, true)]
    [InlineData(Layers.Body, Layers.TurretBullet, false)]
    [InlineData(Layers.Ground, Layers.EnemyBullet, false)]
    public void A_mirror_sends_back_only_the_bullets_of_other_sides(int host, int bullet, bool reflected) =>
        Assert.Equal(reflected, MirrorShield.Reflected(host).Contains(bullet));
}
