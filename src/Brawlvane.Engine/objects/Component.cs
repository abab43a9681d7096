namespace Brawlvane.Engine;

/// <summary>A piece of behaviour on a scene object. An exception ends the hook that threw it and is logged.</summary>
public abstract partial class Component : IDestroyable
{
    private SceneObject? owner;
    private bool created, destroying, removed;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no object yet.");
    public Transform Transform => Owner.Transform;
    public bool IsDestroyed => removed || owner is { IsDestroyed: true };

    /// <summary>Components of a lower order get each hook first; equal ones keep the order of the tree.</summary>
    public int Order { get; init; }

    /// <summary>The component's own switch. Switching it off leaves its routines and timed calls running.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (owner is not null)
                Refresh();
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsAttached => owner is not null;
    internal bool HasStarted { get; private set; }
    internal bool IsInjected { get; set; }
    /// <summary>The hook lists that hold this component.</summary>
    internal Hook Listed { get; set; }

    private bool ShouldRun => Enabled && !destroying && Owner.ActiveInScene;

    /// <summary>Takes this component off its object.</summary>
    public void Destroy()
    {
        RaiseDestroy();
        StopScheduledWork();
        removed = true;
        Owner.Remove(this);
    }

    /// <summary>Once, when the object is first active, even if the component is switched off.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first step or frame, when everything around it has been created.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocus(bool focus) { }

    /// <summary>The object or one of its ancestors was given another parent.</summary>
    protected virtual void OnParentChanged() { }

    protected virtual void OnLayerChanged() { }

    internal void Attach(SceneObject target)
    {
        if (owner is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on {owner}.");
        owner = target;
    }

    /// <summary>Runs whichever of the creation, enabling and disabling hooks the switches now call for.</summary>
    internal void Refresh()
    {
        if (!created && !destroying && Owner.ActiveInScene)
        {
            created = true;
            Log.Guard(this, static self => self.OnCreate());
        }
        if (IsRunning == ShouldRun)
            return;
        IsRunning = ShouldRun;
        if (IsRunning)
        {
            Owner.Runtime.Lifecycle.Enlist(this);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal void Raise(Hook hook)
    {
        switch (hook)
        {
            case Hook.Start when !HasStarted:
                HasStarted = true;
                OnStart();
                break;
            case Hook.PhysicsStep when HasStarted:
                OnPhysicsStep();
                break;
            case Hook.Frame when HasStarted:
                OnFrame();
                break;
            case Hook.LateFrame when HasStarted:
                OnLateFrame();
                break;
        }
    }

    internal void RaiseDestroy()
    {
        if (destroying)
            return;
        destroying = true;
        Refresh();
        if (created)
            Log.Guard(this, static self => self.OnDestroy());
    }

    internal void RaiseFocus(bool focus)
    {
        if (IsRunning)
            Log.Guard((self: this, focus), static call => call.self.OnFocus(call.focus));
    }

    internal void RaiseParentChanged()
    {
        if (IsRunning)
            Log.Guard(this, static self => self.OnParentChanged());
    }

    internal void RaiseLayerChanged()
    {
        if (IsRunning)
            Log.Guard(this, static self => self.OnLayerChanged());
    }
}
