using SkiaSharp;

namespace Brawlvane.Desktop;

/// <summary>A white glyph in the atlas, and the box that it covers, in ems from the pen with y up.</summary>
internal readonly record struct GlyphPicture(Patch Patch, Rect Box);

/// <summary>Rasterises glyphs, plain or grown by a round outline, as they are first needed.</summary>
internal sealed class GlyphCache(Atlas atlas) : IDisposable
{
    /// <summary>Outline widths are rounded to this many steps an em.</summary>
    private const float OutlineSteps = 128;

    /// <summary>Text larger than this many pixels is stretched.</summary>
    private const float LargestSize = 360;

    private readonly Dictionary<FontFace, SKTypeface> typefaces = [];
    private readonly Dictionary<Key, GlyphPicture?> pictures = [];

    /// <summary>The picture of a glyph for text of a size in pixels, with an outline in ems; null for a blank.</summary>
    public GlyphPicture? Get(Glyph glyph, float size, float outline)
    {
        if (glyph.Face is null)
        {
            return null;
        }

        var level = Detail.Oversampling(Math.Clamp(size, 2, LargestSize));
        var key = new Key(glyph.Face, glyph.Index, level, (int)MathF.Round(outline * OutlineSteps));
        if (!pictures.TryGetValue(key, out var picture))
        {
            pictures[key] = picture = Rasterise(key);
        }

        return picture;
    }

    public int Count => pictures.Count;

    /// <summary>As the sprites' <see cref="SpriteCache.MadeNames"/>.</summary>
    public List<string>? MadeNames { get; set; }

    /// <summary>Call when the atlas has been cleared.</summary>
    public void Forget() => pictures.Clear();

    public void Dispose()
    {
        foreach (var typeface in typefaces.Values)
        {
            typeface.Dispose();
        }
    }

    private GlyphPicture? Rasterise(Key key)
    {
        MadeNames?.Add($"glyph {key.Index} of {Path.GetFileNameWithoutExtension(key.Face.Path)} at level {key.Level}");
        if (!typefaces.TryGetValue(key.Face, out var typeface))
        {
            typefaces[key.Face] = typeface = SKTypeface.FromFile(key.Face.Path);
        }

        var size = Detail.ScaleOf(key.Level);
        using var font = new SKFont(typeface, size) { Hinting = SKFontHinting.None };
        using var path = font.GetGlyphPath((ushort)key.Index);
        if (path is null || path.IsEmpty)
        {
            return null;
        }

        var outline = key.Outline / OutlineSteps * size;
        var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, outline + 2, outline + 2), outwards: true);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * outline,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var patch = atlas.Add(box.Width, box.Height, family: "glyphs", paint: canvas =>
        {
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(path, paint);
        });
        return new GlyphPicture(patch, new Rect(box.Left / size, -box.Bottom / size, box.Width / size, box.Height / size));
    }

    private readonly record struct Key(FontFace Face, int Index, int Level, int Outline);
}
