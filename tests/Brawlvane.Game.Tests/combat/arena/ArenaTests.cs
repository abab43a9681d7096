/*
 * Covers the arena as a place: getting there from the menu, standing, walking and jumping among
 * its ledges and walls, the look of the player's bar, and the reading of arena files. The first
 * test starts the whole game and clicks through it, while the movement tests open an ArenaGame
 * directly and hold or press keys. The file test needs no running game and calls ArenaFile on a
 * JSON file it has written. Movement is judged by positions and speeds, with x growing to the
 * right and the starting wall for wall jumps on the left.
 */
using Brawlvane.Combat;
using Brawlvane.Match;
using Brawlvane.Workbench;
using Newtonsoft.Json.Linq;

namespace Brawlvane.Game.Tests;

public sealed class ArenaTests : IDisposable
{
    /// <summary>
    /// A folder of its own for each test, used for the player's saved state or for arena files. The
    /// game is disposed at the end of its test method, before Dispose deletes the folder.
    /// </summary>
    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [Fact]
    public void The_menu_leads_into_the_arena_where_the_player_stands_on_the_left_facing_a_target()
    {
        PractisedPlayer.WriteTo(home);
        using var game = new TestGame(home);
        BrawlvaneGame.Start(game.Runtime);
        game.Until(() => Scenes.ActiveName == "Menu");

        game.Click("Fight").Click("Play");
        game.Until(() => Scenes.ActiveName == Arenas.CityRooftops);
        game.Seconds(2);

        var player = Person.Player.LocalPlayerInstance!;
        // The opponent is found by its Bot target type. Its range is wider than the player's,
        // which is pinned to a strip of 4 on the left.
        var target = Scenes.FindAll<Flopnik.Targets.Target>().First(t => t.type == Flopnik.Targets.TargetType.Bot).Owner;
        Assert.InRange(player.Transform.Position.X, -14, -10);
        Assert.InRange(target.Transform.Position.X, 0, 14);
        Assert.All([player, target], fighter => Assert.InRange(fighter.Transform.Position.Y, 2.5f, 5));
        Assert.True(game.Shows("LeftHealth"));
        Assert.True(game.Shows("RightHealth1"));
        // One opponent means one bar on the right, so the second must stay hidden.
        Assert.False(game.Shows("RightHealth2"));

        game.Press(Key.Escape);
        game.Seconds(0.5f);
        game.Click("Flee");
        game.Until(() => Scenes.ActiveName == "Menu");
    }

    [Fact]
    public void A_fighter_walks_under_the_ledges_to_the_wall_and_clears_them_in_a_jump()
    {
        using var arena = new ArenaGame();
        var (game, local) = (arena.Game, ArenaGame.Local);
        game.Press(Key.Space);
        var highest = 0f;
        for (var i = 0; i < 60; i++)
        {
            game.Frames();
            // The peak is gathered frame by frame, as the fighter is on its way down or landed by
            // the time the loop ends.
            highest = MathF.Max(highest, local.Transform.Position.Y);
        }
        Assert.True(highest > 8 + MultiplayerManager.ChestHeight, $"jumped only to {highest}");

        game.Seconds(2);
        // From a start near x -12, getting past -30 means that no ledge overhead stopped the walk.
        game.Hold(3.5f, Key.A);
        Assert.True(local.Transform.Position.X < -30, $"stopped at {local.Transform.Position}");
    }

    [Fact]
    public void A_fighter_knocked_over_onto_a_fallen_body_gets_up_when_it_walks()
    {
        using var arena = new ArenaGame();
        var (game, local) = (arena.Game, ArenaGame.Local);
        // Something lying on the floor that is no ground, as a fallen opponent is.
        var x = local.ChestRB().Position.X;
        // Centred at 0.6 with a height of 1.2, the box has its top at 1.2, and its width of 20
        // keeps it under the fighter during the short walk.
        new SceneObject("Fallen") { Transform = { Position = new(x, 0.6f) }, Layer = Layers.EnemyBody }
            .Add(new BoxShape { Size = new(20, 1.2f) });
        // All bodies are raised by the same 1.5, which puts them over the box without stretching
        // the joints between them.
        foreach (var body in local.Owner.GetAllInChildren<RigidBody>())
            body.Position += new Vector2(0, 1.5f);
        (local.iBalance.maintainHeight, local.jumping) = (false, true);
        game.Seconds(1);
        // After a second the fighter is still down, so the rise checked below comes from the
        // walking and not from time passing.
        Assert.False(local.iBalance.maintainHeight);

        game.Hold(0.5f, Key.D);
        game.Seconds(1);
        Assert.True(local.iBalance.maintainHeight, $"still down at {local.ChestRB().Position}");
        Assert.InRange(local.ChestRB().Position.Y, 3.5f, 8);
    }

    /// <summary>Whichever way the stick points: pushed into the wall, a jump once went up it, so that jumping on climbed it.</summary>
    [Theory]
    [InlineData(Key.D)]
    [InlineData(Key.A)]
    public void A_jump_against_a_wall_throws_the_fighter_off_it(Key stick)
    {
        using var arena = new ArenaGame();
        var (game, local) = (arena.Game, ArenaGame.Local);
        // Three seconds to the left bring the fighter up against the wall, whichever stick the row
        // then tries.
        game.Hold(3, Key.A);
        var input = game.Runtime.Input;
        input.KeyDown(stick);
        input.KeyDown(Key.Space);
        var fastest = 0f;
        for (var i = 0; i < 10; i++)
        {
            game.Frames();
            // Speed to the right is speed away from this wall. The highest value counts, because
            // with the stick held left the fighter may be slowed again within the ten frames.
            fastest = MathF.Max(fastest, local.ChestRB().Velocity.X);
        }
        input.KeyUp(Key.Space);
        input.KeyUp(stick);
        Assert.True(fastest > 30, $"left the wall at only {fastest} a second");
    }

    [Theory]
    [InlineData(false, "hud/hud#bar")]
    [InlineData(true, "hud/hud#bar-vip")]
    public void A_premium_player_gets_a_gold_bar(bool premium, string bar)
    {
        using var arena = new ArenaGame(premium: premium);
        var left = Scenes.Find<Managers.HealthDamageManager>()!.leftHealth!;
        Assert.Equal(premium, arena.Game.Shows("VipFrame"));
        Assert.Equal(Art.Get(bar), left.fillGBImage.Sprite);
    }

    /// <summary>
    /// The quoted key is expected in the message, quotes included, except in the first row. There
    /// the scene name \"Rooftops\" does not begin with the theme, city, and the message has to
    /// state that rule.
    /// </summary>
    [Theory]
    [InlineData("\"scene\": \"Rooftops\"", "must start with its theme")]
    [InlineData("\"width\": 12", "\"width\"")]
    [InlineData("\"spawns\": { \"left\": { \"x\": -50, \"y\": 0 } }", "\"spawns\"")]
    [InlineData("\"platforms\": [{ \"x\": 30, \"y\": 5, \"width\": 20 }]", "\"platforms\"")]
    public void A_mistake_in_an_arena_file_names_the_key(string change, string named)
    {
        var folder = Directory.CreateDirectory(Path.Combine(home, "arenas")).FullName;
        var arena = JObject.Parse("{ \"theme\": \"city\", \"scene\": \"City Test\" }");
        // Merging replaces a key that is there and adds one that is not: the first row overwrites
        // scene, the others add to the two basic keys. Each file thus differs from the base by one
        // entry. The doubled braces come out as single ones around the change.
        arena.Merge(JObject.Parse($"{{ {change} }}"));
        File.WriteAllText(Path.Combine(folder, "test.json"), arena.ToString());
        var failure = Assert.Throws<ContentException>(() => ArenaFile.ReadFrom(Path.Combine(folder, "test.json")));
        Assert.Contains(named, failure.Message);
    }
}
