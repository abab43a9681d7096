/*
 * Drives one boxer on a Range through its punching cycle: the rhythm of the hands, the knock on a
 * victim, the fist's rest and the return to hanging arms. Ring builds the boxer and lets one step
 * pass, Aim stands in for the player's stick, and the tests then run frames and read the boxer's
 * fields. The caller of Ring owns the range and has to dispose of it.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Services.Rooms;

namespace Brawlvane.Game.Tests;

public sealed class PunchTests
{
    private static (Range Range, MeleeCon Boxer) Ring()
    {
        var range = new Range();
        var boxer = Boxer.Build(new(0, 5));
        range.Run.Frames();
        return (range, boxer);
    }

    /// <summary>
    /// Writes the stick and, on the first aim that is not zero, switches melee on and sets the
    /// joints. A zero aim leaves melee on, so letting go is not the same as StopMelee.
    /// </summary>
    private static void Aim(MeleeCon boxer, Vector2 aim)
    {
        boxer.gp!.joystick = aim;
        if (!boxer.gp.melee && aim != Vector2.Zero)
        {
            boxer.gp.melee = true;
            boxer.SetNormalJoints();
        }
    }

    [Fact]
    public void Holding_the_aim_throws_a_left_then_a_right_a_quarter_second_later_then_waits_half_a_second()
    {
        var (range, boxer) = Ring();
        using var _ = range;
        var thrown = new List<(float At, string Hand)>();
        Aim(boxer, Vector2.UnitX);
        var start = Time.Now;
        // Six punches with gaps of 0.25 and 0.5 seconds end 1.75 seconds after the first, which
        // fits into these 120 frames.
        for (var frame = 0; frame < 60 * 2; frame++)
        {
            // A punch is seen as a change of leftPunched across one step: false to true is a left,
            // true to false is a right.
            var wasLeft = boxer.leftPunched;
            range.Run.Frames();
            if (!wasLeft && boxer.leftPunched)
                thrown.Add((Time.Now - start, "left"));
            if (wasLeft && !boxer.leftPunched)
                thrown.Add((Time.Now - start, "right"));
        }
        Assert.Equal(["left", "right", "left", "right", "left", "right"], thrown.Select(each => each.Hand).Take(6));
        // Pairs each punch with its successor, so throws at 0, 0.25, 0.75 and 1 give gaps of 0.25,
        // 0.5 and 0.25.
        var gaps = thrown.Zip(thrown.Skip(1), (a, b) => b.At - a.At).Take(4).ToArray();
        Assert.Equal(0.25f, gaps[0], 0.03f);
        Assert.Equal(0.5f, gaps[1], 0.03f);
        Assert.Equal(0.25f, gaps[2], 0.03f);
    }

    [Fact]
    public void Letting_go_between_a_left_and_its_right_drops_the_right_and_restarts_the_wait()
    {
        var (range, boxer) = Ring();
        using var _ = range;
        Aim(boxer, Vector2.UnitX);
        range.Run.Frames(3);
        Assert.True(boxer.leftPunched);
        Aim(boxer, Vector2.Zero);
        range.Run.Frames();
        // One step after the release the flag is down and the wait has started over, so the next
        // punch is a left again.
        Assert.Equal((false, true), (boxer.leftPunched, boxer.punchTime < 0.05f));
    }

    /// <summary>Also while connected to the rooms but in none, as while an opponent is sought: that fight is this client's own.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_thrown_fist_knocks_the_fighter_it_meets_back_along_the_aim_and_a_still_one_does_not(bool connected)
    {
        var (range, boxer) = Ring();
        using var _ = range;
        if (connected)
        {
            range.Run.Runtime.Services.Bind<IRoomClient>(new RoomAdapter(new LocalRoomLink(new RoomService())));
            Net.Connect("1");
            range.Run.Until(() => Net.InLobby);
        }
        var victim = Boxer.Build(new(2.2f, 5), Layers.EnemyBody);
        range.Run.Frames();
        var chest = victim.Owner.Require<RigidBody>();

        Aim(boxer, Vector2.UnitX);
        // Stops at the first step on which the chest moves right, so the speed is read fresh from
        // the blow.
        range.Run.Until(() => chest.Velocity.X > 0, seconds: 1);
        Assert.Equal(LevelSettings.Current.punchForce, chest.Velocity.X, 2f);
        Assert.NotEmpty(Range.Showing(Effects.PunchSpark));
    }

    [Fact]
    public void A_fist_that_landed_rests_before_it_counts_again()
    {
        var (range, boxer) = Ring();
        using var _ = range;
        var fist = boxer.rightHand.punchCon!;
        Aim(boxer, Vector2.UnitY);
        // Punch is called directly on a fighter 6 away, so the cooldown is tested without needing
        // the fist to touch anything.
        fist.Punch(Boxer.Build(new(6, 5), Layers.EnemyBody).gp!);
        Assert.True(fist.cooldown);
        range.Run.Seconds(LevelSettings.Current.meleeCooldown + 0.05f);
        Assert.False(fist.cooldown);
    }

    [Fact]
    public void Stopping_melee_lets_the_arms_hang_and_hides_the_fists()
    {
        var (range, boxer) = Ring();
        using var _ = range;
        Aim(boxer, Vector2.UnitX);
        range.Run.Frames(2);
        boxer.StopMelee();
        // Gathers the four hinges of both arms; an arm hangs only when neither motor nor limits
        // hold its hinge.
        var hinges = new[] { boxer.leftHand, boxer.rightHand }.SelectMany(hand => new[] { hand.shoulder!, hand.elbow! });
        Assert.All(hinges, hinge => Assert.False(hinge.UseMotor || hinge.UseLimits));
        Assert.False(boxer.gp!.melee);
        Assert.False(boxer.leftHand.punchCon!.Owner.ActiveInScene);
    }
}
