using Brawlvane.Core;
using Brawlvane.Engine.UI;
using SkiaSharp;
using Svg.Skia;

namespace Brawlvane.Workbench;

/// <summary>The cross-promotion strip as a player sees it once its pictures and links have arrived.</summary>
internal static class CrossPromoShow
{
    public const string Scene = "CrossPromo";

    private static readonly string[] icons = ["trophy", "star", "heart"];

    /// <summary>Puts tiles and links where the buttons keep their downloads, then builds the strip without a server.</summary>
    public static void Build()
    {
        Directory.CreateDirectory(App.DataFolder);
        for (var i = 0; i < icons.Length; i++)
        {
            File.WriteAllBytes(Path.Combine(App.DataFolder, $"Image_{i}.png"), Tile(icons[i]));
            File.WriteAllText(Path.Combine(App.DataFolder, $"Link_{i}.txt"), $"https://promo.example/{icons[i]}");
        }
        Kit.Screen("Canvas", CrossPromoStrip.Build(icons.Length, download: false).At(Anchor.Bottom, 0, 60));
    }

    /// <summary>A square app tile with one of the game's icons on it, as a PNG.</summary>
    private static byte[] Tile(string icon)
    {
        const int size = 150;
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var fill = new SKPaint { Color = SKColor.Parse("#4A2790"), IsAntialias = true };
        using var edge = new SKPaint { Color = SKColor.Parse("#1A0B38"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        var box = new SKRoundRect(new SKRect(4, 4, size - 4, size - 4), 28);
        canvas.DrawRoundRect(box, fill);
        canvas.DrawRoundRect(box, edge);

        using var drawing = new SKSvg();
        var picture = drawing.FromSvg(Art.Get($"ui/icons#{icon}").ToSvg())!;
        var bounds = picture.CullRect;
        var scale = 96 / Math.Max(bounds.Width, bounds.Height);
        canvas.Translate(size / 2f, size / 2f);
        canvas.Scale(scale);
        canvas.Translate(-bounds.MidX, -bounds.MidY);
        canvas.DrawPicture(picture);

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
