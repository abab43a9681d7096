using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>
/// Shows its image while a group is switched on, so that hints hung in different places of a screen act as one; and,
/// when given a condition, only while that holds too.
/// </summary>
public sealed class ShownWith : Component
{
    public required SceneObject group;
    public Func<bool>? when;

    protected override void OnFrame()
    {
        var shown = group.Active && (when?.Invoke() ?? true);
        if (Owner.Get<Image>() is { } image && image.Enabled != shown)
            image.Enabled = shown;
    }
}
