using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverChain = nkast.Aether.Physics2D.Collision.Shapes.ChainShape;
using SolverCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using SolverEdge = nkast.Aether.Physics2D.Collision.Shapes.EdgeShape;
using SolverPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using SolverShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Brawlvane.Engine.Physics;

/// <summary>
/// The solver's continuous pass, run by us right after its step instead of inside it: each pair with a fast or unmoving
/// side is swept to its first time of impact, the earliest impact is solved, and so on until none is left. It is the
/// library's own pass, step for step and in the same order, so that every body moves exactly as before; but the library
/// builds two vertex arrays for each pair it sweeps and an array for each impact, dozens a step in a busy arena, where
/// this keeps one set of arrays for good.
/// </summary>
internal sealed class ImpactSweeps
{
    /// <summary>How often a pair may be solved in one step before the pass gives up on it, as in the library.</summary>
    private const int MostImpactsOfAPair = 8;

    /// <summary>An impact this close to the end of the step is left to the next one.</summary>
    private const float LastImpact = 0.9999988f;

    private static readonly Action<Island, float, float, int, int, int, int> solveIsland = IslandSolver();

    private readonly World solver;
    private readonly TOIInput input = new();

    // A sweep reads as many corners as its array holds, so each count of corners has its own pair of arrays.
    private readonly SolverVector[][] cornersA = Corners(), cornersB = Corners();


    static ImpactSweeps()
    {
        // The library's own pass would sweep once more inside the step.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
    }

    public ImpactSweeps(World solver) => this.solver = solver;

    /// <summary>Sweeps what the step just moved; <paramref name="step"/> is its length in seconds.</summary>
    public void Run(float step, int velocityIterations, int positionIterations)
    {
        if (step <= 0 || !solver.Enabled)
            return;
        IsLocked(solver) = true;
        try
        {
            Sweep(step, velocityIterations, positionIterations);
        }
        finally
        {
            IsLocked(solver) = false;
        }
    }

    private void Sweep(float step, int velocityIterations, int positionIterations)
    {
        var (manager, island) = (solver.ContactManager, solver.Island);
        island.Reset(64, 32, 0, manager);
        for (var i = 0; i < solver.BodyList.Count; i++)
        {
            var body = solver.BodyList[i];
            InIsland(body) = false;
            SweepOf(body).Alpha0 = 0;
        }

        var head = manager.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            InIsland(contact) = false;
            IsImpactKnown(contact) = false;
            ImpactCount(contact) = 0;
            ImpactTime(contact) = 1;
        }

        while (true)
        {
            var (first, firstTime) = ((SolverContact?)null, 1f);
            for (var contact = head.Next; contact != head; contact = contact.Next)
            {
                if (!contact.Enabled || ImpactCount(contact) > MostImpactsOfAPair)
                    continue;
                float time;
                if (IsImpactKnown(contact))
                    time = ImpactTime(contact);
                else if (!TimeOfImpact(contact, out time))
                    continue;
                if (time < firstTime)
                    (first, firstTime) = (contact, time);
            }

            if (first is null || LastImpact < firstTime)
                break;
            SolveImpact(first, firstTime, step, velocityIterations, positionIterations);
        }
    }

    /// <summary>Sweeps a pair to its impact, as a share of the step; false when the pair is not swept at all.</summary>
    private bool TimeOfImpact(SolverContact contact, out float time)
    {
        time = 1;
        var (fixtureA, fixtureB) = (contact.FixtureA, contact.FixtureB);
        if (fixtureA.IsSensor || fixtureB.IsSensor)
            return false;
        var (bodyA, bodyB) = (fixtureA.Body, fixtureB.Body);
        var (typeA, typeB) = (bodyA.BodyType, bodyB.BodyType);
        var activeA = bodyA.Awake && typeA != BodyType.Static;
        var activeB = bodyB.Awake && typeB != BodyType.Static;
        if (!activeA && !activeB)
            return false;
        var sweptA = (bodyA.IsBullet || typeA != BodyType.Dynamic) && !bodyA.IgnoreCCD;
        var sweptB = (bodyB.IsBullet || typeB != BodyType.Dynamic) && !bodyB.IgnoreCCD;
        if (!sweptA && !sweptB)
            return false;

        // Both bodies start the sweep from the later of their two starts.
        ref var sweepA = ref SweepOf(bodyA);
        ref var sweepB = ref SweepOf(bodyB);
        var alpha = sweepA.Alpha0;
        if (sweepA.Alpha0 < sweepB.Alpha0)
        {
            alpha = sweepB.Alpha0;
            sweepA.Advance(alpha);
        }
        else if (sweepB.Alpha0 < sweepA.Alpha0)
        {
            alpha = sweepA.Alpha0;
            sweepB.Advance(alpha);
        }

        Fill(ref input.ProxyA, fixtureA.Shape, contact.ChildIndexA, cornersA);
        Fill(ref input.ProxyB, fixtureB.Shape, contact.ChildIndexB, cornersB);
        (input.SweepA, input.SweepB, input.TMax) = (sweepA, sweepB, 1);
        var asked = input;
        nkast.Aether.Physics2D.Collision.TimeOfImpact.CalculateTimeOfImpact(out var output, ref asked);
        time = output.State == TOIOutputState.Touching ? Math.Min(alpha + (1 - alpha) * output.T, 1) : 1;
        ImpactTime(contact) = time;
        IsImpactKnown(contact) = true;
        return true;
    }

    /// <summary>Moves the pair to the moment of impact and solves it with what it then touches, for the rest of the step.</summary>
    private void SolveImpact(SolverContact contact, float time, float step, int velocityIterations, int positionIterations)
    {
        var (manager, island) = (solver.ContactManager, solver.Island);
        var (bodyA, bodyB) = (contact.FixtureA.Body, contact.FixtureB.Body);
        var (backupA, backupB) = (SweepOf(bodyA), SweepOf(bodyB));
        Advance(bodyA, time);
        Advance(bodyB, time);
        Update(contact, manager);
        IsImpactKnown(contact) = false;
        ImpactCount(contact)++;
        if (!contact.Enabled || !contact.IsTouching)
        {
            // The pair missed after all: put it back and never sweep it again this step.
            contact.Enabled = false;
            (SweepOf(bodyA), SweepOf(bodyB)) = (backupA, backupB);
            SynchronizeTransform(bodyA);
            SynchronizeTransform(bodyB);
            return;
        }

        bodyA.Awake = true;
        bodyB.Awake = true;
        island.Clear();
        island.Add(bodyA);
        island.Add(bodyB);
        island.Add(contact);
        InIsland(bodyA) = true;
        InIsland(bodyB) = true;
        InIsland(contact) = true;
        GatherTouching(bodyA, time);
        GatherTouching(bodyB, time);

        // The pair went into the island first, so it holds the first two places.
        var dt = (1 - time) * step;
        solveIsland(island, dt, 1 / dt, positionIterations, velocityIterations, 0, 1);
        for (var i = 0; i < island.BodyCount; i++)
        {
            var body = island.Bodies[i];
            InIsland(body) = false;
            if (body.BodyType != BodyType.Dynamic)
                continue;
            SynchronizeFixtures(body);
            for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            {
                IsImpactKnown(edge.Contact) = false;
                InIsland(edge.Contact) = false;
            }
        }

        FindNewContacts(manager);
    }

    /// <summary>Adds the still and the fast bodies that a body of the impact touches at that moment.</summary>
    private void GatherTouching(Body body, float time)
    {
        if (body.BodyType != BodyType.Dynamic)
            return;
        var (manager, island) = (solver.ContactManager, solver.Island);
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            if (island.BodyCount == island.BodyCapacity || island.ContactCount == island.ContactCapacity)
                break;
            var contact = edge.Contact;
            if (InIsland(contact))
                continue;
            var other = edge.Other;
            if ((other.BodyType == BodyType.Dynamic && !body.IsBullet && !other.IsBullet)
                || contact.FixtureA.IsSensor || contact.FixtureB.IsSensor)
                continue;

            var backup = SweepOf(other);
            if (!InIsland(other))
                Advance(other, time);
            Update(contact, manager);
            if (!contact.Enabled || !contact.IsTouching)
            {
                SweepOf(other) = backup;
                SynchronizeTransform(other);
                continue;
            }

            InIsland(contact) = true;
            island.Add(contact);
            if (InIsland(other))
                continue;
            InIsland(other) = true;
            if (other.BodyType != BodyType.Static)
                other.Awake = true;
            island.Add(other);
        }
    }

    /// <summary>What the library's proxy of a shape holds, written into arrays kept for the purpose.</summary>
    private static void Fill(ref DistanceProxy proxy, SolverShape shape, int child, SolverVector[][] kept)
    {
        SolverVector[] corners;
        switch (shape)
        {
            case SolverCircle circle:
                corners = kept[1];
                corners[0] = circle.Position;
                break;
            case SolverPolygon polygon when polygon.Vertices.Count < kept.Length:
                var points = polygon.Vertices;
                corners = kept[points.Count];
                for (var i = 0; i < points.Count; i++)
                    corners[i] = points[i];
                break;
            case SolverChain chain:
                corners = kept[2];
                corners[0] = chain.Vertices[child];
                corners[1] = child + 1 < chain.Vertices.Count ? chain.Vertices[child + 1] : chain.Vertices[0];
                break;
            case SolverEdge edge:
                corners = kept[2];
                (corners[0], corners[1]) = (edge.Vertex1, edge.Vertex2);
                break;
            default:
                proxy = new DistanceProxy(shape, child);
                return;
        }

        (CornersOf(ref proxy), RadiusOf(ref proxy)) = (corners, shape.Radius);
    }

    private static SolverVector[][] Corners() =>
        [.. Enumerable.Range(0, nkast.Aether.Physics2D.Settings.MaxPolygonVertices + 1).Select(count => new SolverVector[count])];

    /// <summary>Calls the island's own solver of one impact, whose step argument is of a type that only the library sees.</summary>
    private static Action<Island, float, float, int, int, int, int> IslandSolver()
    {
        var library = typeof(World).Assembly;
        var stepType = library.GetType("nkast.Aether.Physics2D.Dynamics.TimeStep", throwOnError: true)!;
        var solve = typeof(Island).GetMethod("SolveTOI", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var method = new DynamicMethod("SolveImpactIsland", null,
            [typeof(Island), typeof(float), typeof(float), typeof(int), typeof(int), typeof(int), typeof(int)],
            typeof(ImpactSweeps).Module, skipVisibility: true);
        var code = method.GetILGenerator();
        var subStep = code.DeclareLocal(stepType);
        code.Emit(OpCodes.Ldloca, subStep);
        code.Emit(OpCodes.Initobj, stepType);
        void Set(string field, OpCode load, int argument = -1, float constant = 0)
        {
            code.Emit(OpCodes.Ldloca, subStep);
            if (argument >= 0)
                code.Emit(OpCodes.Ldarg, (short)argument);
            else
                code.Emit(load, constant);
            code.Emit(OpCodes.Stfld, stepType.GetField(field)!);
        }
        Set("positionIterations", OpCodes.Ldarg, 3);
        Set("velocityIterations", OpCodes.Ldarg, 4);
        Set("dt", OpCodes.Ldarg, 1);
        Set("inv_dt", OpCodes.Ldarg, 2);
        Set("dtRatio", OpCodes.Ldc_R4, constant: 1);
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Ldloca, subStep);
        code.Emit(OpCodes.Ldarg, (short)5);
        code.Emit(OpCodes.Ldarg, (short)6);
        code.Emit(OpCodes.Call, solve);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Island, float, float, int, int, int, int>>();
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_sweep")]
    private static extern ref nkast.Aether.Physics2D.Common.Sweep SweepOf(Body body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_island")]
    private static extern ref bool InIsland(Body body);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Advance")]
    private static extern void Advance(Body body, float alpha);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "SynchronizeTransform")]
    private static extern void SynchronizeTransform(Body body);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "SynchronizeFixtures")]
    private static extern void SynchronizeFixtures(Body body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_toi")]
    private static extern ref float ImpactTime(SolverContact contact);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_toiCount")]
    private static extern ref int ImpactCount(SolverContact contact);

    // The flags are plain properties, whose fields the compiler names so.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<TOIFlag>k__BackingField")]
    private static extern ref bool IsImpactKnown(SolverContact contact);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<IslandFlag>k__BackingField")]
    private static extern ref bool InIsland(SolverContact contact);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Update")]
    private static extern void Update(SolverContact contact, ContactManager manager);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "FindNewContacts")]
    private static extern void FindNewContacts(ContactManager manager);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<IsLocked>k__BackingField")]
    private static extern ref bool IsLocked(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    private static extern ref SolverVector[] CornersOf(ref DistanceProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
    private static extern ref float RadiusOf(ref DistanceProxy proxy);
}
