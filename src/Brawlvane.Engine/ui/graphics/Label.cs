namespace Brawlvane.Engine.UI;

/// <summary>A text that wraps and, if it must, shrinks to stay inside its rectangle.</summary>
public sealed class Label : Graphic
{
    private const float ShrinkStep = 0.95f;

    private readonly TextLines lines = new();
    private (string, Font, Vector2, float, float, float, bool, bool) laidOutFor;
    private float shownSize;

    public string Text { get; set => field = value ?? ""; } = "";

    public Font Font { get; set; } = Font.Bold;

    /// <summary>In canvas units.</summary>
    public float FontSize { get; set; } = 40;

    /// <summary>Where in its rectangle the text sits; an <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    /// <summary>Breaks lines at spaces and between Chinese characters.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Lowers the font size, down to <see cref="MinFontSize"/>, until the text fits.</summary>
    public bool ShrinkToFit { get; set; } = true;

    public float MinFontSize { get; set; } = 12;

    /// <summary>Multiplies the font's distance between lines.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>Makes the rectangle as wide as the unwrapped text.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Makes the rectangle as high as the text.</summary>
    public bool FitHeight { get; set; }

    /// <summary>The outline's thickness at full font size, in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>
    /// Texts that it will show later, such as a verdict: while it is drawn, their glyphs are made ahead at its font size,
    /// so that the frame that first shows one does not wait for them.
    /// </summary>
    public IReadOnlyList<string> Forthcoming { get; set; } = [];

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize
    {
        get
        {
            LayOut();
            return shownSize;
        }
    }

    /// <summary>The width and height of the text as it is shown, in canvas units.</summary>
    public Vector2 TextExtent
    {
        get
        {
            LayOut();
            return Block;
        }
    }

    private float LineStep => Font.LineHeight(shownSize) * LineSpacing;

    private Vector2 Block => new(lines.Widest, Font.LineHeight(shownSize) + LineStep * Math.Max(0, lines.Count - 1));

    public static Label Create(string name, string text, float fontSize = 40) =>
        UiRect.Create(name).Owner.Add(new Label { Text = text, FontSize = fontSize });

    internal override void PrepareLayout()
    {
        if (FitWidth || FitHeight)
        {
            var needed = TextExtent;
            Rect.Resize(new(FitWidth ? needed.X : Rect.Width, FitHeight ? needed.Y : Rect.Height));
        }
    }

    internal override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        var bounds = Rect.Bounds;
        var block = TextExtent;
        var baseline = bounds.Y + (bounds.Height - block.Y) * Align.Y + block.Y - Font.Ascent(shownSize);
        var outline = (OutlineColor with { A = OutlineColor.A * Color.A }) * tint;
        var outlineWidth = OutlineWidth * shownSize / FontSize;
        for (var i = 0; i < lines.Count; i++, baseline -= LineStep)
        {
            var (start, length, width) = lines[i];
            var place = Matrix3x2.CreateTranslation(bounds.X + (bounds.Width - width) * Align.X, baseline) * toScreen;
            list.Add(new TextLine(Text.AsMemory(start, length), Font, shownSize, place, Color * tint, outline, outlineWidth));
        }

        for (var i = 0; i < Forthcoming.Count; i++)
            list.Prepare(new TextLine(Forthcoming[i].AsMemory(), Font, FontSize, toScreen, Color, OutlineColor, OutlineWidth));
    }

    private void LayOut()
    {
        var room = new Vector2(FitWidth ? float.MaxValue : Rect.Width, FitHeight ? float.MaxValue : Rect.Height);
        var settings = (Text, Font, room, FontSize, MinFontSize, LineSpacing, Wrap, ShrinkToFit);
        if (settings == laidOutFor)
            return;

        laidOutFor = settings;
        var least = Math.Max(1, MinFontSize);
        for (shownSize = FontSize; ; shownSize = Math.Max(least, shownSize * ShrinkStep))
        {
            lines.Break(Text, Font, shownSize, Wrap ? room.X : float.MaxValue);
            var fits = !lines.CutsAWord && Block.X <= room.X + 0.01f && Block.Y <= room.Y + 0.01f;
            if (fits || !ShrinkToFit || shownSize <= least)
                return;
        }
    }
}
