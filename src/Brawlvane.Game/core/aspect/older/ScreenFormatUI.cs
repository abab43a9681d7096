namespace Brawlvane.Core;

/// <summary>Shows an overlay that only a tablet's screen needs.</summary>
public sealed class ScreenFormatUI : Component
{
    public required SceneObject tablet;

    protected override void OnCreate()
    {
        if (AspectBand.IsTablet)
            tablet.Active = true;
    }
}
