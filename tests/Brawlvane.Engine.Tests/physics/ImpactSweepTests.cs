/*
 * Compares ImpactSweeps with the physics library's own continuous collision pass. Crowd builds two
 * equal worlds; each is stepped by the library, then one gets our pass and the other the library's
 * private one, called by reflection through LibraryPass. After each step the full state of both
 * must match bit for bit, which shows the very step at which they part. The same loop checks that
 * our pass allocates nothing.
 */
using System.Reflection;
using Brawlvane.Engine.Physics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Brawlvane.Engine.Tests.Physics;

/// <summary>Our continuous pass against the library's own, on bare solver worlds that need it.</summary>
public sealed class ImpactSweepTests
{
    private const float Step = 0.02f;

    /// <summary>
    /// Shared by both worlds, so neither gets more solver rounds than the other. It is a field that
    /// can be written because Step takes it by reference.
    /// </summary>
    private static SolverIterations iterations = new()
    {
        VelocityIterations = 16,
        PositionIterations = 6,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };

    [Fact]
    public void Bullets_falling_boxes_and_a_moving_paddle_end_exactly_as_the_library_would_have_them_and_allocate_nothing()
    {
        var (ours, theirs) = (Crowd(), Crowd());
        var sweeps = new ImpactSweeps(ours);
        var reference = new LibraryPass(theirs);
        // The counter is static and runs on across tests, so only its growth from here on counts.
        var calls = nkast.Aether.Physics2D.Collision.TimeOfImpact.TOICalls;
        var allocated = 0L;
        for (var i = 0; i < 150; i++)
        {
            // The order matters: the ordinary step first, then the continuous pass over the same
            // time, and the same for the reference. The byte count is read after the step, so that
            // what the library allocates there is left out.
            ours.Step(Step, ref iterations);
            var before = GC.GetAllocatedBytesForCurrentThread();
            sweeps.Run(Step, iterations.TOIVelocityIterations, iterations.TOIPositionIterations);
            // The first pass pays once for binding to the library's inner parts.
            allocated += i == 0 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
            theirs.Step(Step, ref iterations);
            reference.Run(Step);
            Assert.Equal(States(theirs), States(ours));
        }

        Assert.Equal(0, allocated);
        // Guards against a hollow success: equal worlds would prove little if hardly any pair had
        // needed sweeping.
        Assert.True(nkast.Aether.Physics2D.Collision.TimeOfImpact.TOICalls - calls > 1000, "Too few pairs were swept to tell.");
        // Without the pass, the bullets would be far beyond the thin wall by now.
        Assert.All(ours.BodyList.Where(body => body.IsBullet), bullet => Assert.True(bullet.Position.X < 20));
    }

    /// <summary>Still ground of every kind of shape, fast things thrown at it and a kinematic paddle sweeping through.</summary>
    private static World Crowd()
    {
        // Nothing here is random, so two calls give worlds with the same bodies in the same order,
        // which the comparison of lists needs.
        var world = new World(new SolverVector(0, -9.81f));
        world.CreateRectangle(60, 1, 1, new(0, -0.5f));
        world.CreateRectangle(0.1f, 10, 1, new(20, 5));
        world.CreateEdge(new(-20, 5), new(-10, 3));
        world.CreateChainShape(new Vertices([new(-32, 8), new(-28, 2), new(-24, 8)]));
        var paddle = world.CreateRectangle(3, 0.3f, 1, new(10, 2), 0, BodyType.Kinematic);
        paddle.LinearVelocity = new(-8, 0);
        for (var i = 0; i < 4; i++)
        {
            // At 150 to 210 units a second these cover 3 to 4.2 units in a step and would jump
            // over the wall at x = 20, which is 0.1 thick.
            var bullet = world.CreateCircle(0.1f, 1, new(i * 2, 1 + i), BodyType.Dynamic);
            (bullet.IsBullet, bullet.LinearVelocity) = (true, new(150 + i * 20, 3));
        }
        var slug = world.CreateRectangle(0.3f, 0.1f, 1, new(-2, 4), 0.3f, BodyType.Dynamic);
        (slug.IsBullet, slug.LinearVelocity) = (true, new(200, -10));
        for (var i = 0; i < 10; i++)
        {
            // Spread from x = -26 to 14.5 so that they come down on chain, edge and ground alike.
            // The kind goes round by i % 3, and -70 units a second is 1.4 units a step, more than
            // any of them measures.
            var at = new SolverVector(-26 + i * 4.5f, 12 + i % 3);
            var body = i % 3 == 0 ? world.CreateCircle(0.4f, 1, at, BodyType.Dynamic)
                : i % 3 == 1 ? world.CreateRectangle(0.8f, 0.5f, 1, at, i, BodyType.Dynamic)
                : world.CreatePolygon(PolygonTools.CreateCircle(0.5f, 6), 1, at, i, BodyType.Dynamic);
            body.LinearVelocity = new(i - 5, -70);
            body.AngularVelocity = i;
        }
        return world;
    }

    /// <summary>
    /// Exact floats in the order of the body list; matching them needs the same operations in the
    /// same order, not just a similar outcome.
    /// </summary>
    private static List<(SolverVector, float, SolverVector, float)> States(World world) =>
        [.. world.BodyList.Select(body => (body.Position, body.Rotation, body.LinearVelocity, body.AngularVelocity))];

    /// <summary>The library's own pass, which it runs inside its step unless told not to.</summary>
    private sealed class LibraryPass(World world)
    {
        /// <summary>
        /// The method and its step type are not public, so both are looked up by name; a library
        /// version that renames them makes this test fail.
        /// </summary>
        private static readonly MethodInfo Solve = typeof(World).GetMethod("SolveTOI", BindingFlags.Instance | BindingFlags.NonPublic)!;
        private static readonly Type StepType = typeof(World).Assembly.GetType("nkast.Aether.Physics2D.Dynamics.TimeStep")!;

        public void Run(float dt)
        {
            // Kept as an object, so that the field set by reflection belongs to the very instance
            // passed on. Only dt is filled in; the other fields keep their defaults.
            var step = Activator.CreateInstance(StepType)!;
            StepType.GetField("dt")!.SetValue(step, dt);
            Solve.Invoke(world, [step, iterations]);
        }
    }
}
