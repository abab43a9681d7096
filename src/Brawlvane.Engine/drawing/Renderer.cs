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

    public bool IsDrawnAfter(Renderer other) =>
        sortingLayer != other.sortingLayer ? sortingLayer > other.sortingLayer : sortingOrder > other.sortingOrder;

    protected override void OnEnable()
    {
        OnParentChanged();
        Owner.Runtime.System<WorldDrawing>().Add(this);
    }

    protected override void OnParentChanged() => IsInWorld = Owner.GetInParent<IDrawsDescendants>() is null;
}
