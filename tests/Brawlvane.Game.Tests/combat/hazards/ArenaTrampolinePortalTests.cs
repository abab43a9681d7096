using Brawlvane.Combat;
using Brawlvane.Match;

namespace Brawlvane.Game.Tests;

/// <summary>Every trampoline and portal of every arena, met as a player meets them: dropped onto, walked into.</summary>
public sealed class ArenaTrampolinePortalTests
{
    public static TheoryData<string> AllArenas => new(Arenas.All);

    [Theory]
    [MemberData(nameof(AllArenas))]
    public void Every_trampoline_throws_a_fighter_who_drops_on_it_clear_of_anything_above(string name)
    {
        EachOf<TrampAnim>(name, "trampoline", (game, local, trampoline) =>
        {
            var pad = trampoline.Transform.Position;
            Put(local, pad + new Vector2(0, 7));
            var (rise, peak) = (0f, 0f);
            for (var frame = 0; frame < 90; frame++)
            {
                game.Frames();
                rise = MathF.Max(rise, local.ChestRB().Velocity.Y);
                peak = MathF.Max(peak, local.ChestRB().Position.Y - pad.Y);
            }
            Assert.True(rise > trampoline.playerVel * 0.9f, $"{name}: the trampoline at {pad.X} threw the chest up at only {rise}");
            // From this drop a throw into open air takes the chest about 9.8 over the pad; a ledge above stops it short.
            Assert.True(peak > 9, $"{name}: the fighter thrown from {pad.X} rose only to {peak}");
        });
    }

    [Theory]
    [MemberData(nameof(AllArenas))]
    public void Every_portal_throws_a_fighter_who_walks_into_it_well_out_of_its_exit(string name)
    {
        EachOf<Skyboing>(name, "portal", (game, local, portal) =>
        {
            var (entry, exit) = (portal.Transform.Position, portal.destinationPoint.Position);
            var thrown = portal.VectorDirection().X;
            // From the side away from the wall behind it.
            var from = entry.X > 0 ? -1 : 1;
            Put(local, entry + new Vector2(from * 4, MultiplayerManager.ChestHeight - 2.3f));
            game.Seconds(1);
            var walk = from > 0 ? Key.A : Key.D;
            game.Runtime.Input.KeyDown(walk);
            game.Until(() => local.isTeleporting, seconds: 3);
            game.Runtime.Input.KeyUp(walk);
            game.Until(() => !local.isTeleporting, seconds: 3);
            game.Seconds(2);
            var landed = local.ChestRB().Position.X;
            Assert.True((landed - exit.X) * thrown > 5, $"{name}: thrown out of the exit at {exit.X} only to {landed}");
        });
    }

    /// <summary>
    /// Checks each hazard of a kind that the arena's file places, each in a fresh round, so that every check starts from a
    /// fighter standing as after the countdown.
    /// </summary>
    private static void EachOf<T>(string scene, string kind, Action<TestGame, Person.Player, T> check) where T : class
    {
        var count = ArenaFile.Read(scene.ToLowerInvariant().Replace(' ', '-')).hazards.Count(hazard => hazard.kind == kind);
        for (var each = 0; each < count; each++)
        {
            using var arena = new ArenaGame(arena: scene);
            check(arena.Game, ArenaGame.Local, Scenes.FindAll<T>()[each]);
        }
    }

    private static void Put(Person.Player fighter, Vector2 chest)
    {
        fighter.Transform.Position += chest - fighter.ChestRB().Position;
        foreach (var body in fighter.Owner.GetAllInChildren<RigidBody>())
            body.Velocity = Vector2.Zero;
    }
}
