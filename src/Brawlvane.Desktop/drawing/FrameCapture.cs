using System.Buffers;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Brawlvane.Desktop;

/// <summary>Draws a game's current frame off screen, and encodes it on a worker thread.</summary>
/// <param name="list">
/// The host's own, which its frames have grown already, so that a picture does not grow a list of the whole frame afresh;
/// the host fills it again before it draws.
/// </param>
internal sealed class FrameCapture(GraphicsDevice device, Painter painter, Runtime runtime, DrawList list)
    : IFrameCapture, IDisposable
{
    private const int JpegQuality = 90;

    /// <summary>
    /// Kept from one picture to the next and made ahead between frames, as making a target of a whole frame costs a few
    /// milliseconds in the frame that first draws into it; made again when the window's size has changed. It keeps what
    /// was drawn into it when it is bound again to be read.
    /// </summary>
    private RenderTarget2D? target;

    /// <summary>The picture drawn into the target whose pixels are not read yet.</summary>
    private Encoding? unread;

    public FramePicture Capture(bool includeHud, PictureFormat format)
    {
        // The target holds one picture at a time.
        ReadPending();
        list.IncludesHud = includeHud;
        try
        {
            runtime.Draw(list);
        }
        finally
        {
            list.IncludesHud = true;
        }

        var (width, height) = ScreenSize;
        var drawn = Target(width, height);
        device.SetRenderTarget(drawn);
        try
        {
            painter.Paint(list, width, height, exact: true);
        }
        finally
        {
            device.SetRenderTarget(null);
        }

        // The driver draws the picture beside the frame that follows; its pixels are read once that frame is done, when
        // the wait for the driver is over (see AfterFrame). A frame's pixels run to megabytes: they are read into memory
        // that the collector never sweeps, and encoded beside the game; the file stays there too until someone asks for
        // it, which in most matches no one does.
        return unread = new Encoding(this, format == PictureFormat.Jpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png);
    }

    /// <summary>
    /// The host calls it after each frame: reads the pixels of a picture drawn before, and makes the target for the
    /// window's size when it is missing.
    /// </summary>
    public void AfterFrame()
    {
        ReadPending();
        var (width, height) = ScreenSize;
        if (!Fits(target, width, height))
        {
            device.SetRenderTarget(Target(width, height));
            device.Clear(Microsoft.Xna.Framework.Color.Black);
            device.SetRenderTarget(null);
        }
    }

    /// <summary>Reads the pixels of a picture drawn before and sets it encoding.</summary>
    private void ReadPending()
    {
        if (unread is not { } picture || target is null)
            return;
        unread = null;
        var pixels = new Pixels(target.Width, target.Height);
        try
        {
            device.SetRenderTarget(target);
            try
            {
                if (!ReadBound(pixels))
                    ReadThroughLibrary(target, pixels);
            }
            finally
            {
                device.SetRenderTarget(null);
            }
        }
        catch
        {
            pixels.Dispose();
            throw;
        }

        picture.Encode(pixels);
    }

    public void Dispose()
    {
        unread = null;
        target?.Dispose();
        target = null;
    }

    private (int Width, int Height) ScreenSize => ((int)runtime.ScreenSize.X, (int)runtime.ScreenSize.Y);

    private static bool Fits(RenderTarget2D? target, int width, int height) =>
        target is { IsDisposed: false } && target.Width == width && target.Height == height;

    private RenderTarget2D Target(int width, int height)
    {
        if (Fits(target, width, height))
            return target!;
        target?.Dispose();
        return target = new RenderTarget2D(
            device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
    }

    /// <summary>Through the graphics library's own read, which needs a managed buffer; only where GL cannot be reached.</summary>
    private static void ReadThroughLibrary(RenderTarget2D target, Pixels pixels)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(pixels.Length);
        try
        {
            target.GetData(buffer, 0, pixels.Length);
            Marshal.Copy(buffer, 0, pixels.Address, pixels.Length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static bool? canRead;

    /// <summary>
    /// Reads the bound target's pixels straight into the buffer, rows in the order the texture keeps them. The graphics
    /// library's own read makes a copy of the whole frame first; false where the system's GL cannot be reached.
    /// </summary>
    private static bool ReadBound(Pixels pixels)
    {
        canRead ??= NativeLibrary.TryLoad(GlLibrary, out var library) && NativeLibrary.TryGetExport(library, "glReadPixels", out _);
        if (canRead != true)
            return false;
        ReadPixels(0, 0, pixels.Width, pixels.Height, GlRgba, GlUnsignedByte, pixels.Address);
        return true;
    }

    private const string GlLibrary = "libGL.so.1";
    private const uint GlRgba = 0x1908, GlUnsignedByte = 0x1401;

    [DllImport(GlLibrary, EntryPoint = "glReadPixels")]
    private static extern void ReadPixels(int x, int y, int width, int height, uint format, uint type, nint pixels);

    /// <summary>A frame's opaque RGBA pixels, outside the managed heap.</summary>
    private sealed class Pixels(int width, int height) : IDisposable
    {
        public int Width => width;

        public int Height => height;

        public int Length => width * height * 4;

        public nint Address { get; private set; } = Marshal.AllocHGlobal(width * height * 4);

        public void Dispose()
        {
            Marshal.FreeHGlobal(Address);
            Address = 0;
        }
    }

    /// <summary>A frame being encoded on a worker thread into native memory, which becomes a file only when asked for.</summary>
    private sealed class Encoding(FrameCapture capture, SKEncodedImageFormat format) : FramePicture
    {
        private Task<SKData?>? encoding;

        public void Encode(Pixels pixels) => encoding = Task.Run(() =>
        {
            using (pixels)
            {
                var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
                using var pixmap = new SKPixmap(info, pixels.Address);
                return pixmap.Encode(format, JpegQuality);
            }
        });

        protected override byte[] Encoded()
        {
            // Asked for in the frame that took it: read now.
            if (encoding is null)
                capture.ReadPending();
            return encoding?.Result?.ToArray() ?? throw new InvalidOperationException("the graphics library could not encode the frame");
        }

        public override void Dispose()
        {
            if (capture.unread == this)
                capture.unread = null;
            encoding?.ContinueWith(
                static done => (done.IsCompletedSuccessfully ? done.Result : null)?.Dispose(), TaskScheduler.Default);
        }
    }
}
