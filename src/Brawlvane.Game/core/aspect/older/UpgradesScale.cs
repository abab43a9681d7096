using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>Gives the upgrade grid's cells another height on a tablet.</summary>
public sealed class UpgradesScale : Component
{
    public required GridLayout grid;
    /// <summary>In canvas units.</summary>
    public float tabletHeight;

    protected override void OnStart()
    {
        if (AspectBand.IsTablet)
            grid.CellSize = grid.CellSize with { Y = tabletHeight };
    }
}
