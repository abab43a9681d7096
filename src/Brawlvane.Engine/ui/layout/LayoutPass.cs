namespace Brawlvane.Engine.UI;

/// <summary>Brings a tree of rectangles up to date: sizes are handed down, then fitted to content on the way back up.</summary>
internal static class LayoutPass
{
    /// <summary>A size fitted to content can change what its children are handed, so a changed tree is gone over again.</summary>
    private const int MostRounds = 4;

    public static void Run(SceneObject root)
    {
        var rounds = 0;
        while (Visit(root) && ++rounds < MostRounds)
        {
        }
    }

    private static bool Visit(SceneObject node)
    {
        if (node.Get<UiRect>() is not { } rect)
            return false;

        var changed = rect.Place();
        var size = rect.Size;
        foreach (var component in node.Components)
        {
            if (component is UiElement { Enabled: true } element)
                element.PrepareLayout();
        }
        foreach (var child in node.Children)
            changed |= child.Active && Visit(child);
        foreach (var component in node.Components)
        {
            if (component is UiElement { Enabled: true } element)
                element.FinishLayout();
        }
        return changed || size != rect.Size;
    }
}
