namespace Brawlvane.Engine.UI;

/// <summary>Fades, locks or lets the pointer through everything in its rectangle at once.</summary>
public sealed class UiGroup : UiElement
{
    /// <summary>Multiplies the opacity of the object and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the controls below look disabled and don't answer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When on, the pointer passes through the object and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    internal static bool AllowsInteraction(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<UiGroup>() is { Enabled: true, Interactable: false })
                return false;
        }

        return true;
    }
}
