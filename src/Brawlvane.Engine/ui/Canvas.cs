namespace Brawlvane.Engine.UI;

/// <summary>
/// The root of a tree of rectangles that covers the screen. Children are drawn back to front in their order. Under a canvas
/// a transform's world position is in screen pixels. A canvas inside another keeps its rectangle but is sorted on its own.
/// </summary>
public sealed class Canvas : UiElement, IDrawsDescendants
{
    /// <summary>The height of every canvas, in canvas units, in a window of 4:3 or wider.</summary>
    public const float ReferenceHeight = 1080;

    /// <summary>A narrower window than 4:3 keeps this width and gains height, so that nothing is cut off.</summary>
    public const float LeastWidth = 1440;

    /// <summary>Screen pixels to a canvas unit.</summary>
    public static float Scale => Math.Max(0.001f, Math.Min(Screen.Height / ReferenceHeight, Screen.Width / LeastWidth));

    /// <summary>The screen's size in canvas units.</summary>
    public static Vector2 Extent => Screen.Size / Scale;

    /// <summary>Higher canvases are in front; among equals, the one where an <see cref="Overlay"/> opened last, else the later created.</summary>
    public int SortOrder { get; set; }

    /// <summary>When an overlay last opened in this canvas, counted in openings; 0 for never.</summary>
    internal int RaisedAt { get; set; }

    /// <summary>When off, the pointer passes through the whole canvas.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>Whether the canvas is left out of a capture without the HUD.</summary>
    public bool IsHud { get; set; } = true;

    /// <summary>Draws the canvas before the world, as a backdrop.</summary>
    public bool BehindWorld { get; set; }

    public static Canvas Create(string name, int sortOrder = 0) =>
        UiRect.Create(name).Owner.Add(new Canvas { SortOrder = sortOrder });

    protected override void OnCreate()
    {
        UiSystem.Current.Canvases.Add(this);
        Owner.Runtime.System<CanvasDrawing.Behind>();
        Owner.Runtime.System<CanvasDrawing.InFront>();
        Rect.LayOutNow();
    }

    protected override void OnStart() => Rect.LayOutNow();

    protected override void OnDestroy() => UiSystem.Current.Canvases.Remove(this);
}
