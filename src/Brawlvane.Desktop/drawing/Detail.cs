namespace Brawlvane.Desktop;

/// <summary>
/// The scales at which art and glyphs are rasterised. They lie half an octave apart, so that something which grows or
/// shrinks needs only a few pictures.
/// </summary>
internal static class Detail
{
    private const float LevelsPerOctave = 2;

    /// <summary>The lowest level that is at least as fine as a scale.</summary>
    public static int Covering(float scale) => (int)MathF.Ceiling(MathF.Log2(scale) * LevelsPerOctave - 0.01f);

    /// <summary>
    /// One level finer: between 1.4 and 2 texels to a pixel. That stays sharp at any angle and between pixels, and is
    /// the most that bilinear filtering can shrink without shimmer.
    /// </summary>
    public static int Oversampling(float scale) => Covering(scale) + 1;

    /// <summary>The scale of a level, or the ratio of scales that many levels apart.</summary>
    public static float ScaleOf(float level) => MathF.Pow(2, level / LevelsPerOctave);
}
