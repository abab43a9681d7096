using Brawlvane.Engine.Audio;
using Microsoft.Xna.Framework;

namespace Brawlvane.Desktop;

/// <summary>The player's window: runs the game in real time and shows it.</summary>
internal sealed class PlayWindow : GraphicsHost
{
    private readonly Runtime runtime;
    private readonly Devices devices;
    private readonly Speakers? speakers;
    private readonly FramePacer pacer = new();
    /// <summary>Frames after a change of scene at which the old scene's native memory, let go of by then, is handed back.</summary>
    private const int TrimAfterFrames = 30;

    private bool shown;
    private string scene = "";
    private int framesToTrim = -1;

    private PlayWindow(Runtime runtime) : base(runtime.Options.ScreenWidth, runtime.Options.ScreenHeight)
    {
        this.runtime = runtime;
        devices = new Devices(runtime);
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Sdl.SetMinimumSize(Window.Handle, Options.LeastWidth, Options.LeastHeight);
        OfferCapture(runtime);
        speakers = Speakers.TryOpen();
        if (speakers is null)
        {
            Log.Info("No sound device; the game is silent.");
        }
        else
        {
            runtime.Services.Bind<IAudioOutput>(speakers);
        }
    }

    /// <summary>Opens the window and binds its sound and frame capture in the game's services.</summary>
    /// <exception cref="StartException">There is no display, or it has no OpenGL.</exception>
    public static PlayWindow Open(Runtime runtime) => Open(() => new PlayWindow(runtime));

    protected override void Update(GameTime gameTime)
    {
        var size = GraphicsDevice.PresentationParameters.Bounds;
        runtime.ScreenSize = new(Math.Max(size.Width, 1), Math.Max(size.Height, 1));
        var seconds = pacer.BeginFrame();
        runtime.Frame((float)seconds);
        speakers?.Update(seconds);
        TrimAfterSceneChange();
        if (runtime.QuitRequested)
        {
            Exit();
        }
        else if (!shown)
        {
            ShowFirstFrame(gameTime);
        }
    }

    /// <summary>
    /// The window library plays a first frame before it shows the window, and draws only the frame after it: the player
    /// would wait for two frames, the first of which builds the first scene, before seeing either.
    /// </summary>
    private void ShowFirstFrame(GameTime gameTime)
    {
        // The drawing context was made on the library's first window, of 800 by 480, and the driver learns the window's
        // true size only at a swap: without one here, unseen, the first picture would be that corner of the screen.
        GraphicsDevice.Present();
        Sdl.ShowWindow(Window.Handle);
        if (BeginDraw())
        {
            Draw(gameTime);
            EndDraw();
        }
    }

    private void TrimAfterSceneChange()
    {
        if (Scenes.ActiveName != scene)
        {
            scene = Scenes.ActiveName;
            framesToTrim = TrimAfterFrames;
        }

        if (framesToTrim >= 0 && framesToTrim-- == 0)
        {
            NativeHeap.Trim();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        runtime.Draw(Picture);
        Painter.Paint(Picture, (int)runtime.ScreenSize.X, (int)runtime.ScreenSize.Y);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!shown)
        {
            shown = true;
            var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            Log.Info($"First frame shown {since.TotalMilliseconds:0} ms after the program started.");
        }

        AfterFrame();

        // Waiting here, before the window's events are read, keeps input fresh.
        pacer.WaitForNextFrame();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            devices.Dispose();
            speakers?.Dispose();
        }

        base.Dispose(disposing);
    }
}
