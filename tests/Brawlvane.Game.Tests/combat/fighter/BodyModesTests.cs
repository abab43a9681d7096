/*
 * Covers states that take over a fighter's body or health for a while: the jet pack, a portal,
 * poison and the protection given in a lesson. The first three run on a FightFloor, start the
 * state on a fighter, let time pass and check that the body is given back as it was. The lesson
 * test builds its own run, because the protection goes with the scene it opens.
 */
using Flopnik.HealthSystem;

namespace Brawlvane.Game.Tests.Combat;

public sealed class BodyModesTests
{
    [Fact]
    public void A_jet_pack_damps_spin_without_overshooting_and_hangs_still_until_it_ends()
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        var chest = fighter.ChestRB();
        floor.Run.Seconds(0.5f);
        fighter.DjetPack();
        // Read after the jet pack starts, so the hover is measured against the height at which it
        // took hold.
        var height = chest.Position.Y;
        chest.AngularVelocity = 400;
        floor.Run.Seconds(1);
        Assert.InRange(MathF.Abs(chest.AngularVelocity), 0, 1);
        Assert.InRange(chest.Position.Y, height - 0.3f, height + 0.3f);

        fighter.DjetPackEnd();
        floor.Run.Seconds(2);
        // Gravity has to return to every part; one left without it would pull on the joints and
        // keep the fighter from settling at its standing height.
        Assert.All(fighter.bodyRB, part => Assert.True(part.GravityScale > 0));
        Assert.InRange(chest.Position.Y, 3.5f, 4.2f);
    }

    [Fact]
    public void A_portal_sucks_the_fighter_in_and_throws_it_out_at_its_destination()
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(-10);
        floor.Run.Runtime.MakeCurrent();
        var portal = new SceneObject("Portal") { Transform = { Position = new(-5, 4) } };
        var box = portal.Add(new BoxShape { Size = new(1, 6), IsTrigger = true });
        var destination = new SceneObject("Destination") { Transform = { Position = new(20, 4) } };
        // Both objects are made by hand, so they are woken and given a frame before the routine
        // uses the trigger and the destination.
        portal.Wake();
        destination.Wake();
        floor.Run.Frames();
        fighter.StartRoutine(fighter.Skyboing(box, destination.Transform, 400, new(1, 0.5f), 10));
        floor.Run.Frames(3);
        Assert.True(fighter.isTeleporting);
        floor.Run.Seconds(1);
        Assert.False(fighter.isTeleporting);
        // The way out is at x 20, and the range reaches to both sides of it because the fighter is
        // thrown and keeps moving for the rest of the second.
        Assert.InRange(fighter.ChestRB().Position.X, 15, 26);
        // A part left kinematic would no longer answer to forces, so the end of the trip must
        // release them all.
        Assert.All(fighter.bodyRB, part => Assert.False(part.IsKinematic));
    }

    [Fact]
    public void Poison_ticks_at_once_and_then_at_its_rate_while_it_lasts()
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        var specials = LevelSettings.Current.specials;
        // The first tick falls at time zero, hence the rounding up: lasting 5 with a tick every 2
        // would hurt at 0, 2 and 4, three times.
        var ticks = (int)MathF.Ceiling(specials.timeEnabled / specials.rate);
        fighter.SetPoison(new Template("Poison", () => new SceneObject("Poison")));
        // Poisoning a fighter who is already poisoned must not add a second tick; the next line
        // allows for the loss of one.
        fighter.SetPoison(new Template("Poison", () => new SceneObject("Poison")));
        Assert.Equal(100 - specials.damage, fighter.health, 3);
        floor.Run.Seconds(specials.timeEnabled + 1);
        Assert.Equal(100 - ticks * specials.damage, fighter.health, 3);
        Assert.Null(fighter.poisonEffect);
    }

    [Fact]
    public void The_lesson_spares_a_player_a_blow_that_would_leave_less_than_one_point()
    {
        using var run = new HeadlessRun();
        Person.Player? fighter = null;
        run.Open(() =>
        {
            Layers.Install(LayerTable.Current);
            var body = Brawlvane.Combat.HeroRig.Build(Brawlvane.Progression.HeroType.Man);
            body.Transform.Position = new(0, 4);
            fighter = body.Require<Person.Player>();
        }, "Tutorial_3.1");
        fighter!.health = 10;
        // 10 less 9.5 would leave 0.5, under one point, so the whole blow is dropped and not just
        // cut down. The 8 that follows leaves 2 and is taken in full.
        Health.DeliverHit(fighter.Owner, null, null, 9.5f, 0);
        Assert.Equal(10, fighter.health);
        Health.DeliverHit(fighter.Owner, null, null, 8, 0);
        Assert.Equal(2, fighter.health);
        Assert.True(fighter.alive);
    }
}
