namespace Brawlvane.Engine;

/// <summary>Draws the running renderers through the main camera, in sorting order.</summary>
internal sealed class WorldDrawing : RuntimeSystem
{
    private readonly List<Renderer> renderers = [];

    /// <summary>How long pictures are asked for ahead, in real seconds: about an arena's countdown.</summary>
    private const float PreparingSeconds = 3;

    private readonly List<Renderer> toPrepare = [];
    private float preparingUntil;

    /// <summary>Asks for the pictures of switched-off renderers over the next few seconds; see <see cref="Renderer.PrepareAll"/>.</summary>
    internal void Prepare(SceneObject root)
    {
        var first = toPrepare.Count;
        root.Collect(toPrepare, includeInactive: true);
        // A canvas draws its own at its own scale.
        for (var i = toPrepare.Count - 1; i >= first; i--)
        {
            if (toPrepare[i].Owner.GetInParent<IDrawsDescendants>() is not null)
                toPrepare.RemoveAt(i);
        }
        preparingUntil = Time.RealNow + PreparingSeconds;
    }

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
        if (Time.RealNow > preparingUntil)
            toPrepare.Clear();
        toPrepare.RemoveAll(static renderer => renderer.IsDestroyed);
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

        // Running ones too: scenery that the camera has not shown yet.
        foreach (var renderer in toPrepare)
            renderer.Prepare(list, toScreen);
    }
}
