using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Brawlvane.Desktop;

/// <summary>Draws a game's current frame off screen and encodes it.</summary>
internal sealed class FrameCapture(GraphicsDevice device, Painter painter, Runtime runtime) : IFrameCapture
{
    private const int JpegQuality = 90;

    public byte[] Capture(bool includeHud, PictureFormat format)
    {
        var list = new DrawList { IncludesHud = includeHud };
        runtime.Draw(list);
        var (width, height) = ((int)runtime.ScreenSize.X, (int)runtime.ScreenSize.Y);
        using var target = new RenderTarget2D(device, width, height);
        device.SetRenderTarget(target);
        try
        {
            painter.Paint(list, width, height);
        }
        finally
        {
            device.SetRenderTarget(null);
        }

        var pixels = new byte[width * height * 4];
        target.GetData(pixels);
        using var image = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque), pixels);
        using var file = image.Encode(
            format == PictureFormat.Jpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, JpegQuality);
        return file.ToArray();
    }
}
