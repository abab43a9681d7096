namespace Brawlvane.Engine.UI;

/// <summary>How an image's fill amount uncovers it.</summary>
public enum FillMode { None, FromLeft, FromRight, FromBottom, FromTop, Clockwise, Anticlockwise }

/// <summary>A picture stretched over its rectangle. A sprite with borders is nine-sliced, unless it keeps its aspect.</summary>
public sealed class Image : Graphic
{
    private static readonly Sprite blank = new("blank", new(0, 0, 4, 4), default, System.Xml.Linq.XElement.Parse(
        """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4" fill="#fff"/></svg>"""));

    public Image() => CatchesPointer = true;

    /// <summary>Without one, the rectangle is filled with the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Other sprites that the game may switch this one to, such as a pad's other knob; their pictures are made ahead.</summary>
    public Sprite[] Alternatives { get; set; } = [];

    /// <summary>Fits the picture into the middle of the rectangle without distorting it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>Canvas units to an art unit of the nine-slice borders.</summary>
    public float BorderScale { get; set; } = 1;

    public Blend Blend { get; set; }

    /// <summary>The round modes start at the top and don't slice.</summary>
    public FillMode FillMode { get; set; }

    /// <summary>The part that shows, from 0 to 1.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Makes a new object that shows a sprite at its own size.</summary>
    public static Image Create(string name, Sprite? sprite = null, Color? color = null)
    {
        var image = UiRect.Create(name).Owner.Add(new Image { Sprite = sprite, Color = color ?? Color.White });
        image.Rect.Size = sprite?.Size ?? image.Rect.Size;
        return image;
    }

    internal override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        var sprite = Owner.GetInParent<Control>() is { } control && control.Face == this
            ? control.Look.Sprite ?? Sprite
            : Sprite;
        var area = Rect.Bounds;
        if (area.Width <= 0 || area.Height <= 0)
            return;
        var brush = new Brush(list, sprite ?? blank, toScreen, Color * tint, Blend);
        if (sprite is null)
        {
            // The middle of the blank picture, whose edges would blur when stretched.
            Paint(brush, area, new(0.4f, 0.4f, 0.2f, 0.2f), 1);
            return;
        }

        var stretch = area.Size / sprite.Size;
        if (KeepAspect)
        {
            stretch = new(Math.Min(stretch.X, stretch.Y));
            area = new(area.Center - sprite.Size * stretch / 2, sprite.Size * stretch);
        }
        if (sprite.Border != default && !KeepAspect && FillMode < FillMode.Clockwise)
            PaintSliced(brush, area);
        else
            Paint(brush, area, new(0, 0, 1, 1), Math.Max(stretch.X, stretch.Y) * DrawList.LargestScale(toScreen));
        foreach (var other in Alternatives)
            list.Prepare(other, Math.Max(area.Width / other.Size.X, area.Height / other.Size.Y) * DrawList.LargestScale(toScreen));
    }

    private void Paint(in Brush brush, Rect area, Rect uv, float pixelsPerUnit)
    {
        if (FillMode >= FillMode.Clockwise)
            brush.Sweep(area, uv, FillAmount, FillMode == FillMode.Clockwise, pixelsPerUnit);
        else
            brush.Patch(area, uv, Uncovered(area), pixelsPerUnit);
    }

    private void PaintSliced(in Brush brush, Rect area)
    {
        var (border, size) = (brush.Sprite.Border, brush.Sprite.Size);
        var (low, high) = (new Vector2(border.Left, border.Bottom), new Vector2(border.Right, border.Top));

        // Borders that don't fit shrink together, so that round corners stay round.
        var room = area.Size / (low + high);
        var scale = Math.Min(BorderScale, Math.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> at = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uv = [Vector2.Zero, low / size, Vector2.One - high / size, Vector2.One];
        var pixelsPerUnit = scale * DrawList.LargestScale(brush.ToScreen);
        for (var cell = 0; cell < 9; cell++)
            brush.Patch(Cell(at, cell % 3, cell / 3), Cell(uv, cell % 3, cell / 3), Uncovered(area), pixelsPerUnit);

        static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
            new(lines[x].X, lines[y].Y, lines[x + 1].X - lines[x].X, lines[y + 1].Y - lines[y].Y);
    }

    private Rect Uncovered(Rect area)
    {
        var part = area.Size * FillAmount;
        return FillMode switch
        {
            FillMode.FromLeft => area with { Width = part.X },
            FillMode.FromRight => area with { X = area.Max.X - part.X, Width = part.X },
            FillMode.FromBottom => area with { Height = part.Y },
            FillMode.FromTop => area with { Y = area.Max.Y - part.Y, Height = part.Y },
            _ => area,
        };
    }
}
