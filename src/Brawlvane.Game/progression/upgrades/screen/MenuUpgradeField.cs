using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>A stat's row on the upgrade screen's item panel: its picture, what it is, its value and its way through the tier.</summary>
public sealed class MenuUpgradeField
{
    /// <summary>The stat's picture; its parent is the row, shown only for the stats that the tier raises.</summary>
    public required Image image;
    public required Label amount, desc;
    public required Image progressBar;

    public SceneObject Row => image.Owner.Parent!;
}

/// <summary>A stat of a fully upgraded item: its picture and its final value.</summary>
public sealed class FinishedUpgradeField
{
    public required Image image;
    public required Label amount;

    public SceneObject Row => image.Owner.Parent!;
}
