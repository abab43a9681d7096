using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Brawlvane.Engine.Physics;

/// <summary>Converts between world units and the solver's.</summary>
internal static class Units
{
    /// <summary>
    /// Solver units to a world unit. The solver caps travel at 2 of its units a step; at a quarter that is 400 world
    /// units a second, twice a trampoline's launch.
    /// </summary>
    public const float Length = 0.25f;

    /// <summary>The same for torque and inertia, which hold a length twice.</summary>
    public const float Area = Length * Length;

    public static SolverVector ToSolver(this Vector2 world) => new(world.X * Length, world.Y * Length);

    public static Vector2 ToWorld(this SolverVector solver) => new(solver.X / Length, solver.Y / Length);

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The shortest turn, in radians, that equals the given one.</summary>
    public static float ShortestTurn(float radians) => MathF.IEEERemainder(radians, MathF.Tau);
}
