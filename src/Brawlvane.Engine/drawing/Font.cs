namespace Brawlvane.Engine;

/// <summary>
/// The measurements of a typeface and its fallback, so that text can be laid out without a window. A size is the height
/// of the em square, and every result is in the size's own unit. Instances never change and are shared between threads.
/// </summary>
public sealed class Font
{
    private const char StandIn = '?';

    private static readonly Lazy<FontFace> fallback = new(() => new FontFace("fonts/DroidSansFallback-Subset.ttf"));
    private static readonly Lazy<Font> regular = new(() => new Font("fonts/Play-Regular.ttf"));
    private static readonly Lazy<Font> bold = new(() => new Font("fonts/Play-Bold.ttf"));

    private readonly FontFace main;

    private Font(string file) => main = new FontFace(file);

    public static Font Regular => regular.Value;

    public static Font Bold => bold.Value;

    /// <summary>Distance from one baseline to the next.</summary>
    public float LineHeight(float size) => main.LineHeight * size;

    /// <summary>Distance from the top of a line down to its baseline.</summary>
    public float Ascent(float size) => main.Ascent * size;

    /// <summary>Whether the character has a picture of its own. One that has none is drawn as a question mark.</summary>
    public bool Has(char character) => char.IsControl(character) || Find(character).Index != 0;

    /// <summary>Width of one line of text.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var character in text)
        {
            width += GlyphOf(character).Advance;
        }

        return width * size;
    }

    /// <summary>What is drawn for a character. Control characters give an empty glyph, which has no face.</summary>
    public Glyph GlyphOf(char character)
    {
        if (char.IsControl(character))
        {
            return default;
        }

        var glyph = Find(character);
        return glyph.Index != 0 ? glyph : main.GlyphOf(StandIn);
    }

    private Glyph Find(char character)
    {
        var glyph = main.GlyphOf(character);
        return glyph.Index != 0 ? glyph : fallback.Value.GlyphOf(character);
    }
}

/// <summary>One picture of a font file, and how far it moves the pen, in ems.</summary>
public readonly record struct Glyph(FontFace? Face, int Index, float Advance);
