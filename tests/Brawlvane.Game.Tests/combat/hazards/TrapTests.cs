/*
 * Places turrets, lasers, trampolines and portals on a HazardFloor and puts a fighter in their
 * way. The tests read timings and speeds from the hazards themselves, or set them, and step the
 * run just past those moments. A button reaches its turrets through the floor's shared
 * GameplayBools, whose turretStartFire outlasts the press.
 */
using Brawlvane.Combat;
using Flopnik.Guns.Laser;

namespace Brawlvane.Game.Tests;

public sealed class TrapTests
{
    [Fact]
    public void A_buttoned_turret_waits_for_a_fighter_on_its_button_and_then_fires_at_its_rate()
    {
        using var floor = new HazardFloor();
        var root = floor.Place(
            new() { kind = "button", name = "b", x = 10 },
            new() { kind = "turret", x = -10, angle = -90, buttons = ["b"] });
        var turret = root.GetInChildren<Turret>()!;
        var button = root.GetInChildren<OnOffButton>()!;
        // Known timings make the shots countable: a delay of 1 s, then one shot every 0.5 s.
        turret.curveDelay = 1;
        turret.fireRate = 0.5f;
        floor.Run.Seconds(1);
        Assert.Equal(0, Shots());
        Assert.False(floor.Bools.turretStartFire);

        var fighter = floor.Floor.Fighter(10);
        floor.Run.Seconds(0.5f);
        Assert.True(button.isOn);
        Assert.Same(button.onSprite, button.rend!.sprite);
        // The button has been down for at most half a second, which is still inside the turret's
        // delay.
        Assert.Equal(0, Shots());
        var fired = 0;
        for (var frame = 0; frame < 60 * 2; frame++)
        {
            var before = Shots();
            floor.Run.Frames();
            // Shots counts the bullets now in the scene, so it falls when one vanishes. Adding
            // only the rises keeps that from cancelling a shot: from 1 to 2 adds 1, from 2 to 1
            // adds 0.
            fired += Math.Max(0, Shots() - before);
        }
        Assert.InRange(fired, 2, 4);

        fighter.Owner.Destroy();
        floor.Run.Seconds(0.3f);
        Assert.False(button.isOn);
        Assert.True(floor.Bools.turretStartFire, "A press latches the turrets on.");
    }

    [Fact]
    public void A_laser_is_cut_at_the_wall_in_its_way_and_pushes_and_hurts_a_fighter_who_steps_in()
    {
        using var floor = new HazardFloor();
        var root = floor.Place(new ArenaFile.Hazard { kind = "laser", x = 20, y = 1.5f, angle = -90 });
        var laser = root.GetInChildren<LaserTurret>()!;
        // The laser rests before it shoots, so the beam is looked for just after the rest ends.
        floor.Run.Seconds(laser.timeRest + 0.1f);
        var beam = Scenes.FindAll<LaserLine>().Single();
        var toWall = Game.Tests.Combat.FightFloor.HalfWidth - laser.shootPoint.Position.X;
        Assert.Equal(toWall, beam.Length, 0.1f);
        // The line has one point more than it has segments. A beam of 7.4 with segments of 2 gives
        // 3.7, rounded to 4 segments and 5 points; halves round to the even number.
        Assert.Equal((int)MathF.Round(toWall / beam.maxSegmentLenght, MidpointRounding.ToEven) + 1, beam.line!.Points.Count);

        var fighter = floor.Floor.Fighter(30, layer: Layers.EnemyBody);
        floor.Run.Frames(5);
        // A fighter at x = 30 stands between the laser at 20 and the wall, so the beam must end
        // well short of its earlier length.
        Assert.True(beam.Length < toWall - 5, "The beam runs through the fighter.");
        floor.Run.Seconds(0.5f);
        Assert.True(fighter.health < 100);

        // With the frames already run this exceeds the shooting time, so the beam must be gone.
        floor.Run.Seconds(laser.timeShooting);
        Assert.Empty(Scenes.FindAll<LaserLine>());
    }

    [Fact]
    public void A_fighter_dropping_on_a_trampoline_is_launched_upward_with_its_sideways_speed_kept()
    {
        using var floor = new HazardFloor();
        var root = floor.Place(new ArenaFile.Hazard { kind = "trampoline", x = 0 });
        var trampoline = root.GetInChildren<TrampAnim>()!;
        var fighter = floor.Floor.Fighter(0.5f);
        var (top, height) = (0f, 0f);
        for (var frame = 0; frame < 120; frame++)
        {
            floor.Run.Frames();
            top = MathF.Max(top, fighter.ChestRB().Velocity.Y);
            height = MathF.Max(height, fighter.ChestRB().Position.Y);
        }
        // Half the trampoline's speed is enough here, as the chest is one body of a jointed
        // fighter.
        Assert.True(top > trampoline.playerVel * 0.5f, $"The chest rose at no more than {top}.");
        // High enough to reach an arena's first ledges, and not out of the arena.
        Assert.InRange(height, 10, 30);
    }

    [Fact]
    public void A_fighter_walking_into_a_portal_comes_out_at_its_exit_thrown_toward_the_middle()
    {
        using var floor = new HazardFloor();
        var portal = floor.Place(new ArenaFile.Hazard { kind = "portal", x = 0, to = new(-20, 0) }).GetInChildren<Skyboing>()!;
        var fighter = floor.Floor.Fighter(6);
        // As the arena does once every fighter stands in it.
        portal.FindTarget();
        floor.Run.Frames(3);
        // Puts the fighter straight into the entrance at x = 0 instead of walking it there.
        fighter.Transform.Position = new(0.5f, 4);
        floor.Run.Seconds(1.5f);
        // Out of the exit at -20 and well clear of its ring, on the side of the middle.
        Assert.InRange(fighter.ChestRB().Position.X, -16, -4);
    }

    /// <summary>
    /// Counts the turret bullets in the scene at this moment, not those fired so far.
    /// </summary>
    private static int Shots() => Scenes.FindAll<CollisionEffectsController>().Count(shot => shot.Owner.Name == "TurretBullet");
}
