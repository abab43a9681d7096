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

    protected internal override void OnLateFrame() => renderers.RemoveAll(static renderer => renderer.IsDestroyed);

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
