/*
 * Holds a colour as four floats and parses, blends and tints it; nothing here clamps the channels,
 * so values outside 0 to 1 pass through.
 */
using System.Globalization;

namespace Brawlvane.Engine;

/// <summary>A colour with straight (not premultiplied) alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text)
    {
        if (text is not ['#', ..] || text.Length is not (7 or 9))
            throw new FormatException($"\"{text}\" is not a colour; write #RRGGBB or #RRGGBBAA.");
        // Two hex digits give 0 to 255, divided down to 0..1: "#FF8000" reads as 1, about 0.502
        // and 0.
        float Channel(int at) => byte.Parse(text.AsSpan(at, 2), NumberStyles.HexNumber) / 255f;
        return new(Channel(1), Channel(3), Channel(5), text.Length == 9 ? Channel(7) : 1);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Maths.Lerp holds t to 0..1, so a t of 1.5 gives b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(Maths.Lerp(a.R, b.R, t), Maths.Lerp(a.G, b.G, t), Maths.Lerp(a.B, b.B, t), Maths.Lerp(a.A, b.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
