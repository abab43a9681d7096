/*
 * Parses a TrueType file once, in the constructor, and scales its design units to ems, so that
 * Font only has to multiply by a text size.
 */
using static StbTrueTypeSharp.StbTrueType;

namespace Brawlvane.Engine;

/// <summary>The measurements in one font file, in ems.</summary>
public sealed unsafe class FontFace
{
    private readonly stbtt_fontinfo info;
    private readonly float emsPerUnit;

    internal FontFace(string file)
    {
        Path = Content.Path(file);
        var bytes = File.Exists(Path) ? File.ReadAllBytes(Path) : throw new ContentException(Path, "the file is missing");
        // An empty or short file fails the pattern too, so it ends in the same exception without
        // reaching the parser.
        info = (bytes is [0, 1, 0, 0, ..] ? CreateFont(bytes, 0) : null)
            ?? throw new ContentException(Path, "not a TrueType font");
        emsPerUnit = stbtt_ScaleForMappingEmToPixels(info, 1);
        int ascent, descent, gap;
        stbtt_GetFontVMetrics(info, &ascent, &descent, &gap);
        Ascent = ascent * emsPerUnit;
        // Descent is negative below the baseline, so subtracting it adds: 1900, -500 and 0 at 2048
        // units per em give about 1.17.
        LineHeight = (ascent - descent + gap) * emsPerUnit;
    }

    /// <summary>Where the file is, for whoever draws its glyphs.</summary>
    public string Path { get; }

    internal float Ascent { get; }

    internal float LineHeight { get; }

    internal Glyph GlyphOf(char character)
    {
        // Index 0 means that the file lacks the character, which Font tests to choose its fallback
        // or the question mark.
        var index = stbtt_FindGlyphIndex(info, character);
        int advance, bearing;
        stbtt_GetGlyphHMetrics(info, index, &advance, &bearing);
        return new Glyph(this, index, advance * emsPerUnit);
    }
}
