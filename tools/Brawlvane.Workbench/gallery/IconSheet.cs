/*
 * Shows each value of the Icon enum as a picture over its own name in a grid, so a new value
 * appears without a change here.
 */
using Brawlvane.Core;
using Brawlvane.Engine.UI;

namespace Brawlvane.Workbench;

/// <summary>Every icon of the UI with its name, on the panels' violet.</summary>
internal static class IconSheet
{
    public static void Build()
    {
        // Seven columns of 200 fill the width of 1400 exactly.
        var grid = UiRect.Create("Icons").Sized(1400, 900);
        grid.Owner.Add(new GridLayout { CellSize = new(200, 160), Columns = 7 });
        foreach (var icon in Enum.GetValues<Icon>())
        {
            var cell = Kit.Column(Kit.Picture(icon, 96), Kit.Caption(icon.ToString(), 28).Sized(190, 36));
            cell.Spacing = 6;
            grid.With(cell);
        }
        Canvas.Create("Canvas").With(Image.Create("Ground", color: Palette.Violet).Fill(), grid);
    }
}
