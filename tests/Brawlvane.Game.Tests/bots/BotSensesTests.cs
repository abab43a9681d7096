/*
 * Checks how a bot senses and moves: whom it targets, when it punches or fires, where its route's
 * turn lines lie, and how it leaps and flies. Tests that need an arena start a BotGame and place
 * the fighters or shapes before asking the bot anything. A melee or fire command reports through
 * its callbacks while it is being constructed, so the flags are read straight after. The route
 * tests need no game, only an APath made from points, a start and a turn distance.
 */
using ArtificialIntelligence;
using ArtificialIntelligence.Commands;
using ArtificialIntelligence.Data;
using Brawlvane.Combat;
using Brawlvane.Progression;
using Flopnik.Targets;

namespace Brawlvane.Game.Tests.Bots;

public sealed class BotSensesTests
{
    /// <summary>Another player fighter standing in the arena, for a bot to choose between.</summary>
    private static Person.Player Opponent(Vector2 at)
    {
        var body = HeroRig.Build(HeroType.Ninja);
        body.Transform.Position = at;
        body.Wake();
        var player = body.Require<Person.Player>();
        player.inputManager.Enabled = false;
        return player;
    }

    /// <summary>Something solid of the arena's ground, its middle at <paramref name="at"/>.</summary>
    private static void Solid(string name, Vector2 at, Vector2 size)
    {
        var solid = new SceneObject(name) { Layer = Layers.Ground, Transform = { Position = at } };
        solid.Add(new BoxShape { Size = size });
        solid.Wake();
    }

    /// <summary>The match's bot with a pistol in its hands.</summary>
    private static Bot Armed(BotGame match)
    {
        var bot = BotGame.Bot;
        var gun = ObjectPooler.instance!.GetPooledObject(Guns.Template(WeaponType.Pistol), bot.Transform.Position)!;
        gun.Active = true;
        match.Game.Until(() => bot.IsBotHasGun(), seconds: 3);
        return bot;
    }

    /// <summary>
    /// The near opponent stands 3 units off and the far one 6. Health of 80 against 40 picks the
    /// far one, index 1; 50 against 50 is a tie and 40 against 80 favours the near one, so both
    /// give index 0.
    /// </summary>
    [Theory]
    [InlineData(80, 40, 1)]
    [InlineData(50, 50, 0)]
    [InlineData(40, 80, 0)]
    public void A_bot_fights_the_weakest_opponent_or_the_nearest_when_none_is_weaker(float nearHealth, float farHealth, int chosen)
    {
        using var match = new BotGame();
        var bot = BotGame.Bot;
        var here = bot.Transform.Position;
        var near = BotGame.Local;
        near.Transform.Position = here + new Vector2(-3, 0);
        var far = Opponent(here + new Vector2(-6, 0));
        (near.health, far.health) = (nearHealth, farHealth);
        bot.targeting.OnInstantiating();
        Person.Player[] both = [near, far];
        Assert.Same(both[chosen].Owner.Require<Target>(), bot.targeting.GetTargetForShoot());
    }

    /// <summary>
    /// The reach includes its limit: at 4.0 units the punch callback runs, at 4.1 it does not.
    /// </summary>
    [Theory]
    [InlineData(4.0f, true)]
    [InlineData(4.1f, false)]
    public void An_unarmed_bot_punches_only_within_reach(float apart, bool punches)
    {
        using var match = new BotGame();
        var bot = BotGame.Bot;
        BotGame.Local.Transform.Position = bot.Transform.Position + new Vector2(-apart, 0);
        var target = BotGame.Local.Owner.Require<Target>();
        var punched = false;
        _ = new MeleeCommand(bot, target, (_, _) => punched = true, () => { });
        Assert.Equal(punches, punched);
    }

    [Fact]
    public void An_armed_bot_holds_its_fire_while_a_wall_hides_its_target()
    {
        using var match = new BotGame();
        var bot = Armed(match);
        var target = BotGame.Local.Owner.Require<Target>();
        var fires = false;
        _ = new FireCommand(bot, target, (_, _) => fires = true, () => fires = false);
        Assert.True(fires, "in the open it shoots");

        Solid("Wall", (bot.Transform.Position + BotGame.Local.Transform.Position) / 2, new(1, 30));
        // The flag is still true from the first command, so the assertion passes only if this
        // command calls its second callback.
        _ = new FireCommand(bot, target, (_, _) => fires = true, () => fires = false);
        Assert.False(fires);
    }

    [Fact]
    public void A_ledge_between_the_bots_gun_and_its_eyes_stops_its_fire_as_it_stops_its_shots()
    {
        using var match = new BotGame();
        var bot = Armed(match);
        var (chest, neck) = (bot.Transform.Position.Y, bot.Owner.FindChild("Head")!.Transform.Position.Y);
        Assert.True(neck - chest > 0.2f);

        // The box is 10 high and its middle is set 5 lower, so its top lies a quarter of the way
        // from chest to head. With the chest at 2 and the head at 3, the top is at 2.25, which
        // blocks a level line from the chest but not one from the head.
        Solid("Ledge", new((bot.Transform.Position.X + BotGame.Local.Transform.Position.X) / 2, (3 * chest + neck) / 4 - 5), new(1, 10));
        var fires = true;
        _ = new FireCommand(bot, BotGame.Local.Owner.Require<Target>(), (_, _) => fires = true, () => fires = false);
        Assert.False(fires);
    }

    [Fact]
    public void A_target_on_the_bot_itself_gives_no_direction_rather_than_nan()
    {
        using var match = new BotGame();
        var bot = BotGame.Bot;
        Assert.Equal(Vector2.Zero, bot.sight.NormalizedDirection(bot.Transform));
    }

    /// <summary>
    /// With one point the line goes through the point itself, not 2 units before it: x = 4.9 is
    /// still short of 5, and 5.1 is past it.
    /// </summary>
    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5.1f, true)]
    public void A_single_point_route_ends_once_the_bot_is_past_it(float x, bool crossed)
    {
        var path = new APath([new(5, 4)], new(0, 4), 2);
        Assert.Equal(crossed, path.turnBoundaries[path.finishLineIndex].HasCrossedLine(new(x, 4)));
    }

    [Fact]
    public void A_route_turns_two_units_short_of_each_point_and_a_step_straight_down_ends_below_it()
    {
        var path = new APath([new(5, 4), new(10, 4), new(10, -2)], new(0, 4), 2);
        // The first point is at x = 5, so its line stands at 5 - 2 = 3, between 2.9 and 3.1.
        Assert.False(path.turnBoundaries[0].HasCrossedLine(new(2.9f, 4)));
        Assert.True(path.turnBoundaries[0].HasCrossedLine(new(3.1f, 4)));
        // The last step keeps x at 10, so only the height can tell: 0 is still above the end at
        // -2, and -3 is below it.
        Assert.False(path.turnBoundaries[2].HasCrossedLine(new(10, 0)));
        Assert.True(path.turnBoundaries[2].HasCrossedLine(new(10, -3)));
    }

    [Fact]
    public void A_bot_on_a_ledge_passes_the_ledge_s_end_only_once_it_has_dropped_below_it()
    {
        Vector2 onLedge = new(-17.8f, 11.9f), dropped = new(-16.5f, 5);
        var path = new APath([new(-17.5f, 10.5f), new(-16.5f, 6.5f), new(-18.5f, 3.5f)], onLedge, 2);
        Assert.False(path.turnBoundaries[1].HasCrossedLine(onLedge));
        Assert.True(path.turnBoundaries[1].HasCrossedLine(dropped));
    }

    [Fact]
    public void A_bot_leaps_once_at_a_time_faces_left_on_a_level_walk_and_is_held_to_its_top_speed()
    {
        using var match = new BotGame();
        var bot = BotGame.SteeredBot();
        var chest = bot.ChestRB();
        bot.Jump(new(1, 0.8f));
        var leap = bot.jumpCo;
        // The second jump comes while the first one's routine is still held, so it must neither
        // replace that routine nor add to the upward speed, which stays exactly jumpForce.
        bot.Jump(new(-1, 0.8f));
        Assert.Same(leap, bot.jumpCo);
        Assert.Equal(bot.iMove.jumpForce, chest.Velocity.Y);

        bot.WalkAnimationHandler(new(0, 1));
        Assert.True(bot.flip);

        chest.Velocity = new(bot.iMove.maxVelX + 4, 0);
        bot.ClampSpeed();
        Assert.Equal(bot.iMove.maxVelX, chest.Velocity.X);
    }

    [Fact]
    public void A_bot_held_up_by_the_end_of_a_low_ledge_that_its_knees_pass_under_jumps_onto_it()
    {
        using var match = new BotGame();
        var bot = BotGame.SteeredBot();
        var chest = bot.ChestRB();
        // A ledge at chest height, ending a step to the bot's left: the knee feeler runs under it.
        Solid("LowLedge", new(chest.Position.X - 4, 3.4f), new(4, 1.2f));
        var highest = chest.Position.Y;
        // The wait does the steering too: at every check the bot is sent toward a goal 20 units
        // left of where it now is, so it can't arrive. The ledge's top is at 3.4 + 0.6 = 4, and a
        // chest above 6 ends the wait.
        match.Game.Until(() =>
        {
            bot.MovementSide(new(-1, 0), chest.Position - new Vector2(20, 0));
            highest = MathF.Max(highest, chest.Position.Y);
            return highest > 6;
        }, seconds: 3);
    }

    [Fact]
    public void A_jet_pack_lifts_a_bot_and_lets_it_leap_after_but_leaves_a_dead_bot_on_the_ground()
    {
        using var match = new BotGame();
        var bot = BotGame.SteeredBot();
        var chest = bot.ChestRB();
        var weight = chest.GravityScale;
        bot.DjetPack();
        Assert.Equal(0, chest.GravityScale);
        bot.DjetPackEnd();
        Assert.Equal(weight, chest.GravityScale);
        Assert.False(bot.IsBotJumping());

        bot.Death(default, default, 0);
        bot.DjetPack();
        Assert.Equal(weight, chest.GravityScale);
    }
}
