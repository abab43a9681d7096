using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brawlvane.Desktop;

/// <summary>A window with an OpenGL context. It stays hidden until it is run.</summary>
internal class GraphicsHost : Microsoft.Xna.Framework.Game
{
    protected GraphicsHost(int width, int height)
    {
        IGraphicsDeviceManager manager = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.Title = "Brawlvane";
        Window.AllowUserResizing = true;
        manager.CreateDevice();
        Painter = new Painter(GraphicsDevice);
    }

    public Painter Painter { get; }

    /// <summary>The list that each frame, and each picture taken, is drawn from.</summary>
    public DrawList Picture { get; } = new();

    /// <summary>Opens a window that is only drawn into off screen.</summary>
    public static GraphicsHost OpenHidden() => Open(() => new GraphicsHost(Options.LeastWidth, Options.LeastHeight));

    /// <summary>Lets a game take pictures of itself through this window.</summary>
    public IFrameCapture OfferCapture(Runtime runtime)
    {
        capture?.Dispose();
        capture = new FrameCapture(GraphicsDevice, Painter, runtime, Picture);
        runtime.Services.Bind<IFrameCapture>(capture);
        return capture;
    }

    private FrameCapture? capture;

    /// <summary>Call once a frame is drawn: reads the pixels of pictures taken before it, when the driver has drawn them.</summary>
    public void AfterFrame() => capture?.AfterFrame();

    /// <exception cref="StartException">There is no display, or it has no OpenGL.</exception>
    protected static T Open<T>(Func<T> create) where T : GraphicsHost
    {
        if (!Sdl.HasDisplay())
        {
            throw new StartException(
                "no display: start the game from a desktop, or install the packages xvfb and libxext6 and use xvfb-run");
        }

        NativeHeap.Settle();
        try
        {
            return create();
        }
        catch (Exception failure)
        {
            // What is thrown depends on which piece of OpenGL is missing.
            throw new StartException(
                "no OpenGL: install your graphics driver, or the packages libgl1, libglx-mesa0 and libgl1-mesa-dri", failure);
        }
    }

    /// <summary>Returns once the graphics driver has drawn everything asked of it.</summary>
    [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glFinish")]
    internal static extern void Finish();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            capture?.Dispose();
            Painter.Dispose();
            // The software driver, which a virtual display has, tears its drawing threads down as the display closes. A
            // frame still being drawn then leaves some of them waiting for the others for ever, and the closing with them.
            Finish();
        }

        base.Dispose(disposing);
    }
}
