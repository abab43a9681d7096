using System.Runtime.InteropServices;

namespace Brawlvane.Engine;

/// <summary>
/// A node of the scene tree, carrying components. A new object is dormant, so that its builder can wire it whole: it
/// wakes when its scene or template is finished, when it is put under a woken parent, or else before the next hooks.
/// </summary>
public sealed partial class SceneObject : IDestroyable
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool destroying;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Runtime = Runtime.Current;
        Transform = new Transform(this);
        Parent = parent;
        Siblings.Add(this);
        Runtime.Graph.Dormant.Add(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;
    public ReadOnlySpan<SceneObject> Children => CollectionsMarshal.AsSpan(children);
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);
    public bool IsDestroyed { get; private set; }

    /// <summary>The physics layer, 0..31.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var component in Components)
                component.RaiseLayerChanged();
        }
    }

    /// <summary>The object's own switch. Its hooks run at once when it changes.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Whether the object is awake, and it and all its ancestors are switched on.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>The place among its siblings; in the UI, later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    internal Runtime Runtime { get; }
    internal bool IsAwake { get; private set; }
    internal bool IsKept { get; private set; }

    private List<SceneObject> Siblings => Parent?.children ?? Runtime.Graph.Roots;

    /// <summary>Attaches a component. On a woken object it is injected and its first hooks run at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (IsAwake)
        {
            Runtime.Graph.Inject(component);
            component.Refresh();
        }
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Moves the object in the tree. A woken one stays where it is in the world, unless told otherwise.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || destroying)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsUnder(this)))
            throw new InvalidOperationException($"{this} cannot be put under {parent}.");

        var (position, rotation, scale) = (Transform.Position, Transform.Rotation, Transform.Scale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Transform.Invalidate();
        if (!IsAwake)
        {
            if (parent is { IsAwake: true })
                Wake();
            return;
        }
        if (keepWorldPlacement)
        {
            var inherited = parent?.Transform.Scale ?? Vector2.One;
            if (inherited.X != 0 && inherited.Y != 0)
                Transform.LocalScale = scale / inherited;
            (Transform.Position, Transform.Rotation) = (position, rotation);
        }
        Refresh();
        Runtime.Lifecycle.ForTree(this, static component => component.RaiseParentChanged());
    }

    /// <summary>Makes this a root that outlives scene loads.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        IsKept = true;
    }

    /// <summary>Wakes a finished dormant object now: injection, then creation and enabling hooks.</summary>
    public void Wake()
    {
        if (IsAwake || destroying)
            return;
        Runtime.Lifecycle.ForTree(this, static component => component.Owner.Runtime.Graph.Inject(component));
        MarkAwake();
        Refresh();
    }

    /// <summary>Destroys the object and its descendants at once.</summary>
    public void Destroy()
    {
        if (destroying)
            return;
        destroying = true;
        Refresh();
        Runtime.Lifecycle.ForTree(this, static component => component.RaiseDestroy());
        Siblings.Remove(this);
        MarkDestroyed();
    }

    /// <summary>The path from the root, such as "Canvas/Panel/Accept".</summary>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component) => components.Remove(component);

    internal void MarkAwake()
    {
        IsAwake = true;
        foreach (var child in children)
            child.MarkAwake();
    }

    /// <summary>Brings <see cref="ActiveInScene"/> up to date down the tree, and says whether it changed.</summary>
    internal bool UpdateActivity()
    {
        var active = IsAwake && Active && !destroying && (Parent?.ActiveInScene ?? true);
        if (active == ActiveInScene)
            return false;
        ActiveInScene = active;
        if (!active)
        {
            foreach (var component in components)
                component.StopScheduledWork();
        }
        foreach (var child in children)
            child.UpdateActivity();
        return true;
    }

    private void Refresh()
    {
        if (UpdateActivity())
            Runtime.Lifecycle.ForTree(this, static component => component.Refresh());
    }

    private void MarkDestroyed()
    {
        IsDestroyed = destroying = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }
}
