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
        root.Collect(toPrepare, includeInactive: true);
        preparingUntil = Time.RealNow + PreparingSeconds;
    }

    public void Add(Renderer renderer)
    {
        if (!renderer.IsListed)
            renderers.Add(renderer);
        renderer.IsListed = true;
    }

    protected internal override void OnLateFrame()
    {
        renderers.RemoveAll(static renderer => renderer.IsDestroyed);
        if (Time.RealNow > preparingUntil)
            toPrepare.Clear();
        toPrepare.RemoveAll(static renderer => renderer.IsDestroyed);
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

        foreach (var renderer in toPrepare)
        {
            if (!renderer.IsRunning)
                renderer.Prepare(list, toScreen);
        }
    }
}
