/*
 * Gives interface tests a headless run with an open scene and helpers to build, draw and drag. The
 * run is created before the constructor body, which sets the screen size and then opens the scene
 * that assigns the root canvas, so derived constructors can already build under it. Disposing ends
 * the run.
 */
using Brawlvane.Engine.UI;

namespace Brawlvane.Engine.Tests;

/// <summary>A 1920 by 1080 screen with one canvas, so that a canvas unit is a pixel.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture()
    {
        Run.Runtime.ScreenSize = new(1920, 1080);
        Run.Open(() => Root = Canvas.Create("Canvas"));
    }

    protected static Vector2 Middle => new(960, 540);
    protected HeadlessRun Run { get; } = new();
    protected Canvas Root { get; private set; } = null!;

    public void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Image Box(float width, float height) => Image.Create("Box").Sized(width, height);

    /// <summary>
    /// Puts the component on a new rectangle named after its type and returns the component, so
    /// calls can be chained.
    /// </summary>
    protected static T Make<T>(T element) where T : Component => UiRect.Create(typeof(T).Name).Owner.Add(element);

    protected static void AssertNear(Rect expected, Rect actual) =>
        Assert.True((expected.Min - actual.Min).Length() + (expected.Max - actual.Max).Length() < 0.05f, $"It is {actual}.");

    protected DrawItem[] Draw(bool withHud = true)
    {
        // The frame comes first so that changes just made are laid out before they are drawn.
        Run.Frames();
        var list = new DrawList { IncludesHud = withHud };
        Run.Runtime.Draw(list);
        return list.Items.ToArray();
    }

    protected void Drag(Vector2 from, Vector2 by, int frames = 10)
    {
        Run.Runtime.Input.PointerDown(0, from);
        for (var i = 1; i <= frames; i++)
        {
            Run.Frames();
            // Moves are equal shares with a frame before each: 150 over 10 frames is 15 a frame.
            Run.Runtime.Input.PointerMove(0, from + by * i / frames);
        }
        Run.Frames();
        Run.Runtime.Input.PointerUp(0, from + by);
        Run.Frames();
    }
}
