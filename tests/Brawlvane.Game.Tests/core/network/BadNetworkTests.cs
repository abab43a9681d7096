/*
 * Runs two online games over lossy, delayed links and compares what both sides show. The
 * constructor gives each game a seeded link; StartFight then steps the pair until both fights are
 * running. The game facades speak of one game at a time, so the tests call pair.Use before they
 * read or change a side. One test compares the path of a fighter on its own side with that of its
 * copy, the other the health after a run of hits.
 */
using Brawlvane.Engine.Network;
using Brawlvane.Match;

namespace Brawlvane.Game.Tests;

/// <summary>Two players whose connections each take 150 ms there and back, with jitter and loss on the unreliable channel.</summary>
public sealed class BadNetworkTests : IDisposable
{
    private readonly List<BadLink> links = [];
    private readonly OnlinePair pair;

    public BadNetworkTests() => pair = new OnlinePair((service, i) =>
    {
        // Fixed seeds, 7 and 8, give the two links different but repeatable random sequences.
        var link = new BadLink(service, seed: 7 + i);
        links.Add(link);
        return link;
    });

    public void Dispose() => pair.Dispose();

    [Fact]
    public void The_other_fighter_runs_turns_and_jumps_as_smoothly_as_the_original_and_never_jumps_across()
    {
        StartFight();
        pair.Use(0);
        var own = Person.Player.LocalPlayerInstance!.Require<Person.Player>();
        var id = own.Owner.Require<NetworkView>().Id;
        own.inputManager.Enabled = false;
        pair.Frames(30);
        own.Steer(1);
        var (ours, theirs) = (new List<Vector2>(), new List<Vector2>());
        // Three legs of 60 frames: one way, back with a jump, and the first way again. Both heads
        // are sampled after the same frame.
        for (var frame = 0; frame < 180; frame++)
        {
            if (frame == 60)
                own.Steer(-1, jump: true);
            if (frame == 120)
                own.Steer(1);
            pair.Frames(1);
            pair.Use(0);
            ours.Add(own.Owner.FindChild("Head")!.Transform.Position);
            pair.Use(1);
            theirs.Add(NetworkView.Find(id)!.Owner.FindChild("Head")!.Transform.Position);
        }

        // Guards the test itself: smooth motion proves nothing unless packets were really lost.
        Assert.True(links.Sum(link => link.Lost) > 20);
        foreach (var axis in new Func<Vector2, float>[] { at => at.X, at => at.Y })
        {
            // Shivering shows as frame-to-frame changes of speed that the original never made.
            Assert.InRange(Roughness(theirs, axis), 0, Roughness(ours, axis) * 1.3f);
            Assert.InRange(LongestStep(theirs, axis), 0, LongestStep(ours, axis) + 0.1f);
        }
    }

    [Fact]
    public void Every_hit_lands_once_on_both_sides_so_both_end_the_fight_with_the_same_health()
    {
        StartFight();
        var random = new Random(3);
        var ids = new List<int>();
        for (var i = 0; i < 2; i++)
        {
            pair.Use(i);
            ids.Add(Person.Player.LocalPlayerInstance!.Require<NetworkView>().Id);
        }
        // All hits are dealt in game 0, in turn to the two fighters, at 1 to 8 damage and 1 to 11
        // frames apart.
        for (var hit = 0; hit < 12; hit++)
        {
            pair.Use(0);
            var target = NetworkView.Find(ids[hit % 2])!.Owner.FindChild("Head")!;
            Flopnik.HealthSystem.Health.DeliverHit(target, null, null, random.Next(1, 9), 0);
            pair.Frames(random.Next(1, 12));
        }
        pair.Frames(60);

        var health = new List<(float Master, float Guest)>();
        for (var i = 0; i < 2; i++)
        {
            pair.Use(i);
            health.Add((NetworkView.Find(ids[0])!.Owner.Require<Person.Player>().health,
                NetworkView.Find(ids[1])!.Owner.Require<Person.Player>().health));
        }
        Assert.Equal(health[0], health[1]);
        // Equal health would also result if no hit had landed, so both must have lost some.
        Assert.True(health[0].Master < 100 && health[0].Guest < 100);
    }

    private void StartFight() =>
        pair.Until(() => pair.Both(() => Scenes.Find<ResultsHandler>() is { startTimer: true }), seconds: 20);

    /// <summary>
    /// The mean change between neighbouring steps: positions 0, 1, 3, 3 give steps 1, 2, 0 and
    /// changes 1, 2, so 1.5. A path needs at least three points, as Average throws on an empty
    /// sequence.
    /// </summary>
    private static float Roughness(List<Vector2> path, Func<Vector2, float> axis)
    {
        var steps = path.Zip(path.Skip(1), (a, b) => axis(b) - axis(a)).ToList();
        return steps.Zip(steps.Skip(1), (a, b) => MathF.Abs(b - a)).Average();
    }

    private static float LongestStep(List<Vector2> path, Func<Vector2, float> axis) =>
        path.Zip(path.Skip(1), (a, b) => MathF.Abs(axis(b) - axis(a))).Max();
}
