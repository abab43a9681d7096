using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>Shows its image while a group is switched on, so that hints hung in different places of a screen act as one.</summary>
public sealed class ShownWith : Component
{
    public required SceneObject group;

    protected override void OnFrame()
    {
        if (Owner.Get<Image>() is { } image && image.Enabled != group.Active)
            image.Enabled = group.Active;
    }
}
