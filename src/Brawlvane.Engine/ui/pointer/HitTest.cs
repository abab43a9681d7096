namespace Brawlvane.Engine.UI;

/// <summary>Finds what lies under a point of the screen.</summary>
public static class HitTest
{
    /// <summary>The frontmost object that catches a pointer at this screen point, if any.</summary>
    public static SceneObject? At(Vector2 screenPoint)
    {
        var canvases = UiSystem.Current.SortedCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].TakesInput && Search(canvases[i].Owner, screenPoint) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>The object whose handler a press at this screen point would reach, or else what would swallow it.</summary>
    public static SceneObject? ClickTargetAt(Vector2 screenPoint)
    {
        var hit = At(screenPoint);
        return PressTarget(hit) ?? hit;
    }

    internal static SceneObject? PressTarget(SceneObject? node)
    {
        while (node is not null && !Handles<IPressHandler>(node) && !Handles<IClickHandler>(node))
            node = node.Parent;

        return node;
    }

    /// <summary>The nearest of an object and its ancestors with a running handler of a kind.</summary>
    internal static SceneObject? Nearest<T>(SceneObject? node)
    {
        while (node is not null && !Handles<T>(node))
            node = node.Parent;

        return node;
    }

    internal static bool Handles<T>(SceneObject node)
    {
        for (var i = 0; i < node.Components.Length; i++)
        {
            if (node.Components[i] is T && node.Components[i].IsRunning)
                return true;
        }

        return false;
    }

    private static SceneObject? Search(SceneObject node, Vector2 point)
    {
        if (node.Get<UiGroup>() is { Enabled: true, IgnoresPointer: true }
            || (node.Get<Clip>() is { Enabled: true } clip && !clip.Rect.Contains(point)))
        {
            return null;
        }

        for (var i = node.Children.Length - 1; i >= 0; i--)
        {
            if (node.Children[i] is { Active: true } child && child.Get<Canvas>() is null && Search(child, point) is { } hit)
                return hit;
        }

        for (var i = 0; i < node.Components.Length; i++)
        {
            if (node.Components[i] is UiElement { CatchesPointer: true, Enabled: true } element && element.Rect.Contains(point))
                return node;
        }

        return null;
    }
}
