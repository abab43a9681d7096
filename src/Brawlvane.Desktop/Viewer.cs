using System.Diagnostics.CodeAnalysis;
using Microsoft.Xna.Framework.Graphics;

namespace Brawlvane.Desktop;

/// <summary>
/// Takes pictures of a game whose frames the caller drives. It needs a display but shows no window. A process can have
/// one at a time, and uses it from one thread.
/// </summary>
public sealed class Viewer : IDisposable
{
    private readonly GraphicsHost host = GraphicsHost.OpenHidden();
    private RenderTarget2D? target;
    private Runtime runtime;
    private IFrameCapture capture;

    /// <exception cref="StartException">There is no display, or it has no OpenGL.</exception>
    public Viewer(Runtime runtime) => Watch(runtime);

    /// <summary>Turns to another game, which is much quicker than a new viewer.</summary>
    [MemberNotNull(nameof(runtime), nameof(capture))]
    public void Watch(Runtime game) => (runtime, capture) = (game, host.OfferCapture(game));

    /// <summary>Sets the game's screen size, in pixels. Its layout follows in its next frame.</summary>
    public void Resize(int width, int height) => runtime.ScreenSize = new(width, height);

    /// <summary>What the drawing holds on to, to tell a leak from a cache.</summary>
    public DrawingCounters Counters => host.Painter.Counters;

    /// <summary>When set, each picture and glyph rasterised from now on is named in it.</summary>
    public List<string>? PicturesMade
    {
        set => host.Painter.MadeNames = value;
    }

    /// <summary>Saves the current frame as a PNG at the game's screen size, making the folder if need be.</summary>
    public void SavePicture(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Picture(PictureFormat.Png));
    }

    /// <summary>Draws the current frame and encodes it.</summary>
    public byte[] Picture(PictureFormat format)
    {
        using var picture = capture.Capture(includeHud: true, format);
        // The device frees the textures let go of, such as the capture's target and an atlas started afresh, only as it
        // presents; a window does so every frame, but nothing else presents this hidden one.
        host.GraphicsDevice.Present();
        return picture.File;
    }

    /// <summary>Draws the current frame as the window would, and returns once the graphics driver has finished it.</summary>
    public void Show()
    {
        runtime.Draw(host.Picture);
        Show(host.Picture);
    }

    /// <summary>Draws a picture at the game's screen size, and returns once the graphics driver has finished it.</summary>
    public void Show(DrawList list)
    {
        var (width, height) = ((int)runtime.ScreenSize.X, (int)runtime.ScreenSize.Y);
        if (target is null || target.Width != width || target.Height != height)
        {
            target?.Dispose();
            target = new RenderTarget2D(host.GraphicsDevice, width, height);
        }

        var device = host.GraphicsDevice;
        var afresh = host.Painter.Counters.Afresh;
        device.SetRenderTarget(target);
        try
        {
            host.Painter.Paint(list, width, height);
        }
        finally
        {
            device.SetRenderTarget(null);
        }

        // The driver may otherwise draw long after the call.
        GraphicsHost.Finish();
        host.AfterFrame();

        // Only a present frees the pages of an atlas started afresh; see Picture.
        if (host.Painter.Counters.Afresh != afresh)
            device.Present();
    }

    public void Dispose()
    {
        target?.Dispose();
        host.Dispose();
    }
}
