namespace Brawlvane.Engine;

/// <summary>Draws the running renderers through the main camera, in sorting order.</summary>
internal sealed class WorldDrawing : RuntimeSystem
{
    private readonly List<Renderer> renderers = [];

    public void Add(Renderer renderer)
    {
        if (!renderer.IsListed)
            renderers.Add(renderer);
        renderer.IsListed = true;
    }

    /// <summary>Frames between sweeps of destroyed renderers out of the list; drawing skips them meanwhile.</summary>
    private const int SweepFrames = 30;

    private int untilSweep;

    /// <summary>
    /// Pools keep thousands of renderers listed, so the list is swept only now and then: a destroyed renderer is let go a
    /// little later, and a frame of play without a picture costs nothing here.
    /// </summary>
    protected internal override void OnLateFrame()
    {
        if (--untilSweep > 0)
            return;
        untilSweep = SweepFrames;
        renderers.RemoveAll(static renderer => renderer.IsDestroyed);
    }

    protected internal override void Draw(DrawList list)
    {
        if (Camera.Main is not { IsRunning: true } camera)
            return;
        list.Background = camera.background;
        renderers.SortStably(static (a, b) => a.IsDrawnAfter(b));
        var toScreen = camera.ToScreen;
        foreach (var renderer in renderers)
        {
            if (renderer is { IsRunning: true, IsInWorld: true })
                renderer.Draw(list, toScreen);
        }
    }
}
