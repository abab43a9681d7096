namespace Brawlvane.Engine;

/// <summary>An area of the engine that takes part in every frame. See <see cref="Runtime.System{T}"/>.</summary>
public abstract class RuntimeSystem
{
    /// <summary>Lower runs and draws first. The world is drawn at 0.</summary>
    public virtual int Order => 0;

    /// <summary>After input is read and before physics.</summary>
    protected internal virtual void OnFrameStart() { }

    /// <summary>Before the components' physics-step hooks.</summary>
    protected internal virtual void OnBeforePhysicsStep() { }

    /// <summary>After the components' physics-step hooks.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Once a frame, after its physics steps (if any) and before the components' frame hooks.</summary>
    protected internal virtual void OnAfterPhysicsSteps() { }

    /// <summary>After the components' frame hooks and routines.</summary>
    protected internal virtual void OnAnimate() { }

    /// <summary>After the components' late-frame hooks, and once more right after a scene has loaded.</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>A new scene's objects have been built, and none of their hooks has run yet.</summary>
    protected internal virtual void OnSceneBuilt() { }

    protected internal virtual void Draw(DrawList list) { }

    protected internal virtual void OnShutdown() { }
}
