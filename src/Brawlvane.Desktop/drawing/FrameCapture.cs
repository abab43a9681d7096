using System.Buffers;
using System.Runtime.InteropServices;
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
        // A frame's pixels run to megabytes, and a match takes a few pictures in the midst of the fight: the buffer is
        // borrowed, so that each picture does not leave one more large array for a full collection to sweep.
        var length = width * height * 4;
        var pixels = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            using (var target = new RenderTarget2D(device, width, height))
            {
                device.SetRenderTarget(target);
                try
                {
                    painter.Paint(list, width, height, exact: true);
                    if (!ReadBound(pixels, width, height))
                        target.GetData(pixels, 0, length);
                }
                finally
                {
                    device.SetRenderTarget(null);
                }
            }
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

    private static bool? canRead;

    /// <summary>
    /// Reads the bound target's pixels straight into the buffer, rows in the order the texture keeps them. The graphics
    /// library's own read makes a copy of the whole frame first; false where the system's GL cannot be reached.
    /// </summary>
    private static bool ReadBound(byte[] pixels, int width, int height)
    {
        canRead ??= NativeLibrary.TryLoad(GlLibrary, out var library) && NativeLibrary.TryGetExport(library, "glReadPixels", out _);
        if (canRead != true)
            return false;
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            ReadPixels(0, 0, width, height, GlRgba, GlUnsignedByte, pinned.AddrOfPinnedObject());
            return true;
        }
        finally
        {
            pinned.Free();
        }
    }

    private const string GlLibrary = "libGL.so.1";
    private const uint GlRgba = 0x1908, GlUnsignedByte = 0x1401;

    [DllImport(GlLibrary, EntryPoint = "glReadPixels")]
    private static extern void ReadPixels(int x, int y, int width, int height, uint format, uint type, nint pixels);
}
