using SkiaSharp;
using Svg.Skia;

namespace Brawlvane.Desktop;

/// <summary>
/// The vector and drawing libraries' first use costs a fifth of a second, in loading and preparing their code, which
/// would fall in the first frame that the player waits for. Started as the program starts, it pays that beside the game's
/// thread while the window opens and the first scene is built: a small drawing is read, recorded and rasterised, and a
/// glyph is outlined, as the atlas does it. Nothing of it is kept.
/// </summary>
internal static class DrawingWarmUp
{
    private const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <defs><linearGradient id="shade" x1="0" y1="0" x2="0" y2="1">
            <stop offset="0" stop-color="#ffd23f"/><stop offset="1" stop-color="#c98a00"/></linearGradient></defs>
          <g opacity="0.9"><rect x="4" y="8" width="56" height="40" rx="10" fill="url(#shade)" stroke="#2c1659"
            stroke-width="4" stroke-linejoin="round"/><path d="M12 52 C 24 60, 40 60, 52 52" fill="none" stroke="#2c1659"
            stroke-width="3" stroke-linecap="round"/><circle cx="32" cy="28" r="8" fill="#fff" fill-opacity="0.6"/></g>
        </svg>
        """;

    public static Task Start() => Task.Run(static () =>
    {
        using var document = new SKSvg();
        document.FromSvg(Drawing);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(document.Picture!.CullRect).DrawPicture(document.Picture);
        using var picture = recorder.EndRecording();
        using var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawPicture(picture);

        using var typeface = SKTypeface.FromFile(Content.Path("fonts/Play-Bold.ttf"));
        using var font = new SKFont(typeface, 32) { Hinting = SKFontHinting.None };
        using var glyph = font.GetGlyphPath(font.GetGlyph('B'));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = 4,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(glyph, paint);
    });
}
