/*
 * Plays the heroes' special powers on a fight floor, with hits dealt by hand and time moved on by
 * the floor's run. Most expected values come from `LevelSettings.Current.specials`, which a test
 * may change once its floor is open and before the hits that depend on it. The shield and teleport
 * tests deal damage through `TakeDamageBase` and compare health after each hit. The bolt and
 * hammer tests let the fight run and look at the opponent's health, and the last class repeats the
 * teleport across two online clients.
 */
using Brawlvane.Combat;
using Brawlvane.Progression;

namespace Brawlvane.Game.Tests.Combat;

public sealed class SpecialsTests
{
    [Fact]
    public void Only_the_eight_special_heroes_carry_a_special_and_their_fist_knows_it()
    {
        using var floor = new FightFloor();
        var thornella = floor.Fighter(0, HeroType.Thornella);
        var rookie = floor.Fighter(10);
        Assert.Equal(SpecialType.Thornella, thornella.specials?.specialType);
        // The fist holds its own copy of the special's type, so both places have to agree.
        Assert.Equal(SpecialType.Thornella, thornella.gunPos.specialType);
        Assert.Null(rookie.specials);
        // The count walks the whole hero enum, so a hero that gains a special changes this number.
        Assert.Equal(8, Enum.GetValues<HeroType>().Count(hero => SpecialsCon.Of(hero) != SpecialType.none));
    }

    [Fact]
    public void Tidors_water_shield_comes_up_once_takes_its_share_and_stops_when_spent()
    {
        using var floor = new FightFloor();
        var tidor = floor.Fighter(0, HeroType.Tidor);
        var setup = LevelSettings.Current.specials;
        (setup.shieldAbsorb, setup.shieldHealth, setup.healthToEnable) = (40, 20, 50);

        // The hit that brings health down to the limit of 50 raises the shield but is not shared
        // with it: all 50 points land.
        tidor.TakeDamageBase(50);
        Assert.Equal(50, tidor.health);
        var shield = tidor.specials!.tidorShield;
        Assert.NotNull(shield);
        Assert.True(shield.Active);

        // The shield takes 40 percent of each hit: 12 of 30, which leaves it 20 - 12 = 8, while
        // health falls by 18 to 32.
        tidor.TakeDamageBase(30);
        Assert.Equal(8, tidor.specials.tidorShieldHealth, 3);
        Assert.Equal(32, tidor.health, 3);
        tidor.TakeDamageBase(30);
        // The last share may overdraw the shield, 8 - 12 = -4, and the overdraft is not charged to
        // health, which again loses 18. After that a hit of 5 lands whole.
        Assert.Equal(-4, tidor.specials.tidorShieldHealth, 3);
        Assert.Equal(14, tidor.health, 3);
        tidor.TakeDamageBase(5);
        Assert.Equal(9, tidor.health, 3);
        // Health is still under the limit here, yet the spent shield is neither replaced nor
        // raised anew.
        Assert.Same(shield, tidor.specials.tidorShield);
    }

    [Fact]
    public void A_pickup_shield_ends_Tidors_water_shield_so_that_only_the_pickup_takes_a_share()
    {
        using var floor = new FightFloor();
        var tidor = floor.Fighter(0, HeroType.Tidor);
        tidor.TakeDamageBase(50);
        var water = tidor.specials!.tidorShield!;
        Assert.True(water.Active);

        floor.Run.Runtime.MakeCurrent();
        ObjectPooler.instance!.GetPooledObject(Pickups.ShieldPickup(ShieldType.basic), tidor.Transform.Position)!.Active = true;
        // The pickup appears on the fighter itself; the wait gives it time to be taken and to put
        // its shield up.
        floor.Run.Seconds(2);
        Assert.NotNull(tidor.hashedShield);
        Assert.False(water.Active);

        tidor.TakeDamageBase(10);
        // Only the basic shield's percentage is taken off the 10. A share for the water shield as
        // well would leave more health than this.
        Assert.Equal(50 - 10 * (1 - Flopnik.Boosts.BoostData.Read().BasicShield.absorb / 100), tidor.health, 3);
    }

    [Fact]
    public void Valkoras_bubble_rises_on_the_counted_hit_swallows_the_next_and_counting_starts_again()
    {
        using var floor = new FightFloor();
        var valkora = floor.Fighter(0, HeroType.Valkora);
        LevelSettings.Current.specials.hitsToBlock = 3;
        var landed = new List<float>();
        for (var hit = 0; hit < 5; hit++)
        {
            var before = valkora.health;
            valkora.TakeDamageBase(5);
            landed.Add(before - valkora.health);
        }
        // Hits one to three land and the third raises the bubble, the fourth is swallowed, and the
        // fifth lands as the first of a new count, which is why the counter reads 1.
        Assert.Equal([5f, 5, 5, 0, 5], landed);
        Assert.Equal(1, valkora.specials!.damageCounter);
        Assert.Null(valkora.specials.valkoraShield);
    }

    [Fact]
    public void Runvalds_bubble_blocks_every_hit_for_its_time_and_a_second_raise_waits_for_it()
    {
        using var floor = new FightFloor();
        var runvald = floor.Fighter(0, HeroType.Runvald);
        var specials = runvald.specials!;
        specials.RunvaldShield();
        var first = specials.runvaldShield;
        // A raise while the bubble is up keeps the same one instead of stacking a second.
        specials.RunvaldShield();
        Assert.Same(first, specials.runvaldShield);
        runvald.TakeDamageBase(30);
        Assert.Equal(100, runvald.health);

        floor.Run.Seconds(LevelSettings.Current.specials.runvaldShieldTime + 0.1f);
        runvald.TakeDamageBase(30);
        Assert.Equal(70, runvald.health);
    }

    [Fact]
    public void Merxo_heals_at_his_interval_up_to_his_starting_health_and_stops_at_death()
    {
        using var floor = new FightFloor();
        var merxo = floor.Fighter(0, HeroType.Merxo);
        var setup = LevelSettings.Current.specials;
        merxo.TakeDamageBase(10);
        // The small margin carries the clock just past one interval, so exactly one heal has been
        // added to the 90.
        floor.Run.Seconds(setup.healDeltaTime + 0.05f);
        Assert.Equal(90 + setup.hpToHeal, merxo.health, 3);
        floor.Run.Seconds(setup.healDeltaTime * 4);
        Assert.Equal(merxo.startHealth, merxo.health);

        merxo.TakeDamage(500, null, 0);
        // Health after the killing blow is recorded, not taken to be zero; the test only asks that
        // no later heal changes it.
        var dead = merxo.health;
        floor.Run.Seconds(setup.healDeltaTime * 2);
        Assert.Equal(dead, merxo.health);
    }

    [Fact]
    public void Scizzo_close_to_death_slips_through_a_portal_and_can_again_once_healed()
    {
        using var floor = new FightFloor();
        var scizzo = floor.Fighter(-20, HeroType.Scizzo);
        var specials = scizzo.specials!;
        // The spot it stands on is taken by its own body, so the second teleport takes the other one.
        specials.scizzoPositions.AddRange([new(20, 8), new(-20, 8)]);
        // From 25, the first hit of 10 leaves 15 and starts the teleport. The second arrives
        // during it and takes nothing, so health is still 15.
        scizzo.health = 25;

        scizzo.TakeDamageBase(10);
        Assert.True(specials.isScizzoTeleporting);
        scizzo.TakeDamageBase(10);
        Assert.Equal(15, scizzo.health);
        floor.Run.Seconds(LevelSettings.Current.specials.scizzoMoveTime + 0.2f);
        Assert.False(specials.isScizzoTeleporting);
        // The fighter began at x = -20, so landing near 20 shows that it took the far spot. Its
        // body must also be back under physics, no longer kinematic.
        Assert.InRange(scizzo.ChestRB().Position.X, 15, 25);
        Assert.False(scizzo.ChestRB().IsKinematic);

        // Healing clears `scizzoTeleported`, which is what lets the next hit start another
        // teleport.
        scizzo.AddHealth(10);
        Assert.False(specials.scizzoTeleported);
        scizzo.TakeDamageBase(10);
        Assert.True(specials.isScizzoTeleporting);
    }
}

public sealed class CorsavoTests
{
    [Fact]
    public void Corsavo_fires_his_bolts_at_the_opponent_and_stops_when_he_dies()
    {
        using var floor = new FightFloor();
        var corsavo = floor.Fighter(-8, HeroType.Corsavo);
        var rookie = floor.Fighter(8, layer: Layers.EnemyBody);
        var volleys = corsavo.Owner.Require<CorsavoBonus>();
        corsavo.gunPos.otherTarget = [rookie];
        var setup = LevelSettings.Current.specials;

        floor.Run.Seconds(setup.corsavoStartDelay + setup.corsavoShootDelay + 0.1f);
        Assert.Contains(volleys.bullets, bolt => bolt.Owner.Active);
        floor.Run.Seconds(1);
        Assert.True(rookie.health < rookie.startHealth);
        Assert.Equal(Layers.Body, volleys.bullets[0].Owner.Layer);

        corsavo.TakeDamage(500, null, 0);
        // Bolts already in flight may still land after the death, so they get two seconds before
        // the opponent's health is recorded.
        floor.Run.Seconds(2);
        var hurt = rookie.health;
        floor.Run.Seconds(setup.corsavoShootDelay * 3);
        Assert.Equal(hurt, rookie.health);
        Assert.DoesNotContain(volleys.bullets, bolt => bolt.Owner.Active);
    }

    [Fact]
    public void A_bolt_starts_beside_corsavo_wherever_the_sent_point_lies()
    {
        using var floor = new FightFloor();
        var corsavo = floor.Fighter(-8, HeroType.Corsavo);
        var volleys = corsavo.Owner.Require<CorsavoBonus>();
        corsavo.gunPos.otherTarget = [floor.Fighter(8, layer: Layers.EnemyBody)];
        floor.Run.Frames(2);
        // The sent point is 48 units from Corsavo, yet the bolt has to start within 2 units of his
        // body; the extra 0.01 is for rounding.
        volleys.CorsavoShoot(new(40, 0));
        var bolt = Assert.Single(volleys.bullets, bolt => bolt.Owner.Active);
        Assert.InRange(Vector2.Distance(bolt.Transform.Position, volleys.body.Position), 0, 2.01f);
    }
}

public sealed class JestraTests
{
    [Fact]
    public void Jestras_hammer_strikes_the_head_below_her_and_is_stowed_again()
    {
        using var floor = new FightFloor();
        var rookie = floor.Fighter(0, layer: Layers.EnemyBody);
        var jestra = floor.Fighter(0.3f, HeroType.Jestra);
        // She is lifted above the opponent's head, and two frames are enough for the hammer to
        // come out, though it cannot hit yet.
        jestra.ChestRB().Position = new(0.3f, 12);
        floor.Run.Frames(2);
        Assert.True(jestra.gunPos.jestraHammer!.Active);
        Assert.False(jestra.gunPos.jestraCanHit);

        floor.Run.Seconds(LevelSettings.Current.specials.hammerLiveTime + 0.2f);
        Assert.True(rookie.health < rookie.startHealth);
        Assert.False(jestra.gunPos.jestraHammer.Active);
    }
}

public sealed class ScizzoRoomTests
{
    [Fact]
    public void Online_a_scizzo_slips_away_once_until_healed_however_often_its_player_asks()
    {
        using var pair = new OnlinePair(heroes: [HeroType.Scizzo, HeroType.Scizzo]);
        // Both clients must have their match timer running before the teleport is asked for; the
        // wait gives up after 20 seconds.
        pair.Until(() => pair.Both(() => Scenes.Find<Brawlvane.Match.ResultsHandler>() is { startTimer: true }), seconds: 20);
        pair.Use(1);
        var view = Person.Player.LocalPlayerInstance!.Require<Brawlvane.Engine.Network.NetworkView>();
        var id = view.Id;
        // Each client has its own copy of the fighter, so it is looked up by id on whichever
        // client is current.
        bool Teleporting() => Brawlvane.Engine.Network.NetworkView.Find(id)!.Owner.Require<Person.Player>().specials!.isScizzoTeleporting;

        view.Call(nameof(SpecialsCon.Teleport), new Vector2(0, 8));
        pair.Until(() => pair.Both(Teleporting));
        pair.Until(() => pair.Both(() => !Teleporting()), seconds: 5);

        pair.Use(1);
        view.Call(nameof(SpecialsCon.Teleport), new Vector2(0, 8));
        // Nobody was healed in between, so after 20 frames for the call to travel neither copy may
        // be teleporting.
        pair.Frames(20);
        Assert.True(pair.Both(() => !Teleporting()));
    }
}
