using Brawlvane.Engine.Physics;

namespace Brawlvane.Engine.Tests.Physics;

/// <summary>An empty scene and the things that physics tests put in it. They wake with the next frame.</summary>
public abstract class PhysicsFixture : IDisposable
{
    private HeadlessRun? run;

    protected HeadlessRun Run => run ??= new();

    public void Dispose()
    {
        run?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Restart()
    {
        run?.Dispose();
        run = null;
    }

    protected SceneObject At(float x, float y, SceneObject? parent = null)
    {
        Run.Runtime.MakeCurrent();
        return new("Thing", parent) { Transform = { Position = new(x, y) } };
    }

    /// <summary>Scenery whose top is at height 0.</summary>
    protected BoxShape Floor() => At(0, -1).Add(new BoxShape { Size = new(200, 2) });

    protected RigidBody Ball(float x, float y, float gravity = 1, SceneObject? parent = null) =>
        Body(At(x, y, parent).Add(new CircleShape()), gravity);

    protected static RigidBody Body(Shape shape, float gravity = 1) =>
        shape.Owner.Add(new RigidBody { GravityScale = gravity, AngularDrag = 0 });

    protected static void Near(Vector2 expected, Vector2 actual, float within = 0.1f) =>
        Assert.True(Vector2.Distance(expected, actual) <= within, $"Expected {expected}, got {actual}.");
}
