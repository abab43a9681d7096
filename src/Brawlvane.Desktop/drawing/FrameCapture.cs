using System.Buffers;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Brawlvane.Desktop;

/// <summary>Draws a game's current frame off screen and encodes it.</summary>
internal sealed class FrameCapture(GraphicsDevice device, Painter painter, Runtime runtime) : IFrameCapture
{
    private const int JpegQuality = 90;

    /// <summary>Kept from one picture to the next, so that a picture does not grow a list of the whole frame afresh.</summary>
    private readonly DrawList list = new();

    public byte[] Capture(bool includeHud, PictureFormat format)
    {
        list.IncludesHud = includeHud;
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

        // A frame's pixels run to megabytes, and a match takes a few pictures in the midst of the fight: the buffer is
        // borrowed, so that each picture does not leave one more large array for a full collection to sweep.
        var length = width * height * 4;
        var pixels = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            target.GetData(pixels, 0, length);
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            using var image = SKImage.FromPixelCopy(info, pixels.AsSpan(0, length));
            using var file = image.Encode(
                format == PictureFormat.Jpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, JpegQuality);
            return file.ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(pixels);
        }
    }
}
