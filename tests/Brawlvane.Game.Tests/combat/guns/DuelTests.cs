using Brawlvane.Combat;
using Brawlvane.Game.Tests.Combat;

namespace Brawlvane.Game.Tests;

public sealed class DuelTests
{
    /// <summary>Between the two fighters' chests.</summary>
    private const float Apart = 10;

    [Fact]
    public void Every_gun_is_picked_up_and_kills_a_standing_fighter_in_two_to_eight_seconds_facing_either_way()
    {
        var seconds = new Dictionary<WeaponType, float>();
        for (var i = 0; i < Guns.All.Length; i++)
            seconds[Guns.All[i]] = Duel(Guns.All[i], facingLeft: i % 2 == 1);
        Assert.All(seconds, kill => Assert.True(kill.Value is >= 2 and <= 8, $"{kill.Key} killed in {kill.Value:F1} s"));
    }

    /// <summary>A fighter walks into a gun, then holds it at a fighter who stands still; the seconds until that one dies.</summary>
    private static float Duel(WeaponType type, bool facingLeft)
    {
        using var floor = new FightFloor();
        var side = facingLeft ? -1 : 1;
        var shooter = floor.Fighter(-side * Apart / 2);
        var target = floor.Fighter(side * Apart / 2, layer: Layers.EnemyBody);
        target.gunPos.enableMelee = false;

        var hands = shooter.gunPos;
        // The test aims for the fighter, so the keys and pads must not.
        hands.inputManager = null;
        floor.Run.Seconds(0.5f);
        floor.Gun(type, new(-side * (Apart / 2 - 2.5f), 1));
        floor.Run.Seconds(0.5f);
        shooter.Steer(side);
        floor.Run.Until(() => hands.hasGun, seconds: 3);
        shooter.Steer(0);

        for (var step = 0f; step < 12; step += HeadlessRun.FrameLength)
        {
            hands.BotJoystick(Vector2.Normalize(target.ChestRB().Position - shooter.ChestRB().Position));
            floor.Run.Frames();
            if (!target.alive)
                return step;
        }
        return float.PositiveInfinity;
    }
}
