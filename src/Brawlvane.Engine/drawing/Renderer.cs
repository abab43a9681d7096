namespace Brawlvane.Engine;

/// <summary>Marks a component, such as a canvas, that draws the renderers under it in place of the camera.</summary>
public interface IDrawsDescendants;

/// <summary>Something that is seen in the world.</summary>
public abstract class Renderer : Component
{
    /// <summary>Higher layers are drawn over lower ones.</summary>
    public int sortingLayer;
    /// <summary>The order inside the layer; equal ones are drawn in the order in which they first appeared.</summary>
    public int sortingOrder;

    internal bool IsListed { get; set; }
    internal bool IsInWorld { get; private set; }

    /// <summary>Adds this renderer's picture; <paramref name="worldToScreen"/> takes world positions to pixels.</summary>
    public abstract void Draw(DrawList list, in Matrix3x2 worldToScreen);

    /// <summary>Asks for the pictures that <see cref="Draw"/> would show now, for a copy that is still switched off.</summary>
    public virtual void Prepare(DrawList list, in Matrix3x2 worldToScreen) { }

    /// <summary>
    /// Has the pictures of every renderer under <paramref name="root"/>, running or not, made over the next few seconds, as
    /// the host has time, at the camera's scale: the pooled copies of an arena, say, so that the first shot of a gun or the
    /// first of an effect makes no pictures in the middle of a fight.
    /// </summary>
    public static void PrepareAll(SceneObject root) => root.Runtime.System<WorldDrawing>().Prepare(root);

    public bool IsDrawnAfter(Renderer other) =>
        sortingLayer != other.sortingLayer ? sortingLayer > other.sortingLayer : sortingOrder > other.sortingOrder;

    protected override void OnEnable()
    {
        OnParentChanged();
        Owner.Runtime.System<WorldDrawing>().Add(this);
    }

    protected override void OnParentChanged() => IsInWorld = Owner.GetInParent<IDrawsDescendants>() is null;
}
