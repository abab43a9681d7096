using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>A rectangle with its layout for each shape of screen.</summary>
public sealed class UIElement
{
    public string Description = "";
    public required UiRect UI;
    public WideElement wide = new();
    public UltraWideElement ultraWide = new();
    public TabElement tab = new();

    public void SetWide() => wide.Capture(UI);

    public void SetUltraWide() => ultraWide.Capture(UI);

    public void SetTablet() => tab.Capture(UI);
}
