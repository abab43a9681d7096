using System.Runtime.InteropServices;

namespace Brawlvane.Engine;

/// <summary>A frame's picture, back to front, in screen pixels from the lower left corner. The host draws it.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> items = [];
    private readonly List<Preparation> prepared = [];
    private readonly List<TextLine> preparedTexts = [];

    /// <summary>When false, the HUD leaves itself out, for a picture to share.</summary>
    public bool IncludesHud { get; set; } = true;
    public Color Background { get; set; }
    /// <summary>What is added is cut to this rectangle. Whoever narrows it puts it back.</summary>
    public Rect Clip { get; set; }
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>Pictures that are not in this frame but may be soon, which the host may make ahead while it has time.</summary>
    public ReadOnlySpan<Preparation> Prepared => CollectionsMarshal.AsSpan(prepared);

    /// <summary>Lines of text that are not in this frame but may be soon, whose glyphs the host may make ahead.</summary>
    public ReadOnlySpan<TextLine> PreparedTexts => CollectionsMarshal.AsSpan(preparedTexts);

    /// <summary>Asks for a line's glyphs ahead of its first showing, as it would be drawn.</summary>
    public void Prepare(in TextLine text)
    {
        if (!text.Text.IsEmpty && text.ToScreen.GetDeterminant() != 0)
            preparedTexts.Add(text);
    }

    /// <summary>Asks for a sprite's picture at a scale ahead of its first showing, as a quad of that scale would need it.</summary>
    public void Prepare(Sprite sprite, float pixelsPerUnit)
    {
        if (pixelsPerUnit > 0)
            prepared.Add(new(sprite, pixelsPerUnit));
    }

    /// <summary>Adds a quad, unless it is invisible.</summary>
    public void Add(in Quad quad)
    {
        var (a, b, c, d) = (quad.A.Position, quad.B.Position, quad.C.Position, quad.D.Position);
        var bounds = Rect.Between(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        var hasInk = quad.A.Color.A + quad.B.Color.A + quad.C.Color.A + quad.D.Color.A > 0;
        if (hasInk && bounds is { Width: > 0, Height: > 0 } && bounds.Overlaps(Clip))
            items.Add(new(Clip, quad, default));
    }

    public void Add(in TextLine text)
    {
        if (text.Color.A > 0 && !text.Text.IsEmpty && text.ToScreen.GetDeterminant() != 0)
            items.Add(new(Clip, default, text));
    }

    /// <summary>Adds a whole sprite; <paramref name="toScreen"/> takes art units around its pivot to pixels.</summary>
    public void AddSprite(Sprite sprite, in Matrix3x2 toScreen, Color tint, Blend blend = Blend.Normal) =>
        AddRegion(sprite, sprite.Bounds, new Rect(0, 0, 1, 1), toScreen, tint, LargestScale(toScreen), blend);

    /// <summary>Stretches the part <paramref name="uv"/> of a sprite over <paramref name="area"/>.</summary>
    public void AddRegion(
        Sprite sprite, Rect area, Rect uv, in Matrix3x2 toScreen, Color tint, float pixelsPerUnit, Blend blend = Blend.Normal)
    {
        var matrix = toScreen;
        Vertex Corner(float x, float y) =>
            new(Vector2.Transform(area.Min + area.Size * new Vector2(x, y), matrix), uv.Min + uv.Size * new Vector2(x, y), tint);
        Add(new Quad(sprite, Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1), pixelsPerUnit, blend));
    }

    /// <summary>The most that a matrix stretches either axis.</summary>
    public static float LargestScale(in Matrix3x2 matrix) =>
        MathF.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());

    /// <summary>Multiplies the colours of the items from index <paramref name="first"/> on.</summary>
    internal void TintFrom(int first, Color tint)
    {
        Vertex Tinted(Vertex vertex) => vertex with { Color = vertex.Color * tint };
        foreach (ref var item in CollectionsMarshal.AsSpan(items)[first..])
        {
            var (quad, text) = (item.Quad, item.Text);
            item = item with
            {
                Quad = quad with { A = Tinted(quad.A), B = Tinted(quad.B), C = Tinted(quad.C), D = Tinted(quad.D) },
                Text = text with { Color = text.Color * tint, OutlineColor = text.OutlineColor * tint },
            };
        }
    }

    /// <summary>Empties the list for a new picture of that size, on black.</summary>
    public void Reset(Vector2 screenSize)
    {
        items.Clear();
        prepared.Clear();
        preparedTexts.Clear();
        Background = Color.Black;
        Clip = new Rect(Vector2.Zero, screenSize);
    }
}
