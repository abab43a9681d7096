/*
 * Captures and applies stored rectangle layouts for three screen shapes. The GetElement methods
 * copy the current rectangles into a layout, the Position methods write one back, and creation
 * applies the one that fits the screen.
 */
using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>Gives rectangles the layout for the screen's shape, once, when their screen is created.</summary>
public sealed class UIElementsReseter : Component
{
    public List<UIElement> elements = [];

    public float GetAspect() => Screen.Aspect;

    public void GetElementWide() => elements.ForEach(element => element.SetWide());

    public void GetElementUltrawide() => elements.ForEach(element => element.SetUltraWide());

    public void GetElementTablet() => elements.ForEach(element => element.SetTablet());

    public void PositionWide() => elements.ForEach(element => SetElementRT(element.UI, element.wide));

    public void PositionUltraWide() => elements.ForEach(element => SetElementRT(element.UI, element.ultraWide));

    public void PositionTablet() => elements.ForEach(element => SetElementRT(element.UI, element.tab));

    /// <summary>
    /// Pick returns one of three delegates and only that one runs: 4:3 gives tablet, 16:9 wide,
    /// 21:9 ultra-wide.
    /// </summary>
    protected override void OnCreate() => AspectBand.Pick<Action>(PositionTablet, PositionWide, PositionUltraWide)();

    private static void SetElementRT(UiRect rect, Element layout)
    {
        // Capturing does not set this flag, so a captured layout stays unapplied until it is
        // switched on.
        if (!layout.useCurrentSetup)
            return;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (layout.Min, layout.Max, layout.Pivot);
        // Right and top are stored as inward margins, so a Right of 20 becomes an offset of -20.
        rect.SetOffsets(new(layout.Left, layout.Bottom), new(-layout.Right, -layout.Top));
    }
}
