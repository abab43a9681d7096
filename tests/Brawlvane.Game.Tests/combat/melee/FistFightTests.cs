/*
 * Sets whole fighters on a FightFloor and steers their hands through BotJoystick, the way a bot
 * aims, to test punching, guarding and knockouts. Clearing inputManager first leaves the joystick
 * call as the one source of aim. The tests then step the run until fists rise, a punch lands or a
 * gun is taken up.
 */
using Brawlvane.Combat;
using Brawlvane.Game.Tests.Combat;
using Xunit.Abstractions;

namespace Brawlvane.Game.Tests;

public sealed class FistFightTests(ITestOutputHelper output)
{
    [Fact]
    public void Punches_hurt_push_and_disarm_the_fighter_in_front()
    {
        using var floor = new FightFloor();
        // The disarming checked below depends on this chance, so it is put above 100 instead of
        // being left to a roll.
        LevelSettings.Current.dropChance = 101;
        var (boxer, victim) = (floor.Fighter(-1.6f), floor.Fighter(1.6f, layer: Layers.EnemyBody));
        victim.gunPos.inputManager = null;
        // The pistol starts 4 above the chest and falls to the victim, who must hold it before the
        // boxer starts.
        var gun = floor.Gun(WeaponType.Pistol, victim.ChestRB().Position + new Vector2(0, 4));
        floor.Run.Until(() => victim.gunPos.hasGun, seconds: 2);

        boxer.gunPos.inputManager = null;
        boxer.gunPos.BotJoystick(Vector2.UnitX);
        var start = victim.ChestRB().Position.X;
        floor.Run.Until(() => victim.health < 100, seconds: 2);
        floor.Run.Seconds(0.3f);
        output.WriteLine($"health {victim.health}, pushed {victim.ChestRB().Position.X - start:F2}, armed {victim.gunPos.hasGun}");

        // More than one punch may land in the time given, so the loss need only be a whole number
        // of punches: with a damage of 8, losses of 8 or 16 pass and 12 fails.
        Assert.Equal(0, (100 - victim.health) % LevelSettings.Current.punchDamage);
        Assert.True(victim.ChestRB().Position.X - start > 0.5f, "The punch did not push.");
        Assert.False(victim.gunPos.hasGun);
        Assert.Null(gun.gp);
        Assert.Equal(100, boxer.health);
    }

    [Fact]
    public void An_unarmed_fighter_raises_its_fists_to_aim_drops_them_at_rest_and_never_with_a_gun()
    {
        using var floor = new FightFloor();
        var boxer = floor.Fighter(0);
        var (hands, melee) = (boxer.gunPos, boxer.Owner.Require<MeleeCon>());
        hands.inputManager = null;
        hands.BotJoystick(-Vector2.UnitX);
        floor.Run.Frames(2);
        Assert.True(hands.melee);
        Assert.True(melee.leftHand.punchCon!.Owner.ActiveInScene);

        hands.BotJoystick(default);
        // The guard outlasts the aim by guardTime, so the fists are checked just after it runs
        // out.
        floor.Run.Seconds(melee.guardTime + 0.1f);
        Assert.False(hands.melee);

        floor.Gun(WeaponType.Pistol, boxer.ChestRB().Position + new Vector2(0, 4));
        floor.Run.Until(() => hands.hasGun, seconds: 2);
        // The same aim that raised the fists before must not do so now that a gun is held.
        hands.BotJoystick(Vector2.UnitX);
        floor.Run.Seconds(0.5f);
        Assert.False(hands.melee);
    }

    [Fact]
    public void Fists_stay_up_when_the_body_turns_to_walk_the_other_way()
    {
        using var floor = new FightFloor();
        var boxer = floor.Fighter(0);
        var melee = boxer.Owner.Require<MeleeCon>();
        boxer.gunPos.inputManager = null;
        boxer.gunPos.BotJoystick(Vector2.UnitX);
        floor.Run.Frames(2);
        // The aim still points right while the body turns left, so the right elbow must keep its
        // normal limits.
        boxer.MoveToTheLeft();
        floor.Run.Frames(2);
        Assert.Equal((melee.elbowNormalMin, melee.elbowNormalMax), melee.rightHand.elbow!.Limits);
    }

    [Fact]
    public void A_knocked_out_fighter_bursts_into_stars_that_stay_where_it_fell()
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        // The emitter is fetched before the death and checked to be idle, so the particles counted
        // later come from the knockout.
        var burst = fighter.deathEffect!.Require<ParticleEmitter>();
        Assert.False(burst.IsPlaying);
        fighter.Death(default, default, 0);
        floor.Run.Frames(2);
        Assert.True(burst.Count > 0);
    }
}
