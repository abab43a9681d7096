/*
 * Gathers the weapon, shield and bonus stats from the current level settings into one grid, in
 * that order, each as a picture over its description.
 */
using Brawlvane.Core;
using Brawlvane.Engine.UI;

namespace Brawlvane.Workbench;

/// <summary>Every upgrade stat's picture above its description, as the upgrade screen shows them.</summary>
internal static class StatSheet
{
    public static void Build()
    {
        var tables = LevelSettings.Current.upgradeSettings;
        // Each table is cut down to pairs of image and description, so that the three can be
        // joined.
        var stats = tables.weaponFieldImages.Select(each => (each.image, each.desc))
            .Concat(tables.shieldFieldImages.Select(each => (each.image, each.desc)))
            .Concat(tables.bonusFieldImages.Select(each => (each.image, each.desc)));
        var grid = UiRect.Create("Stats").Sized(1400, 900);
        // Five columns of 260 with four gaps of 20 take 1380 of the 1400 width.
        grid.Owner.Add(new GridLayout { CellSize = new(260, 200), Spacing = new(20), Columns = 5 });
        foreach (var (image, desc) in stats)
        {
            // A stat that has no image shows the star icon instead.
            grid.With(UiRect.Create(desc).With(
                Kit.Picture("Stat", image ?? "ui/icons#star").Sized(140, 140).At(Anchor.Top, 0, 0),
                Kit.Caption(desc, 30).Sized(260, 44).At(Anchor.Bottom, 0, 0)));
        }
        Kit.Screen("Sheet", grid);
    }
}
