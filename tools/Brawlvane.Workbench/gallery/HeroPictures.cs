/*
 * Lays out the still pictures of every drawn hero in a grid of cells, six heroes to a row and one
 * picture per entry of the shown list in each cell. The camera is sized and centred from the
 * number of rows, so it follows the number of heroes.
 */
using Brawlvane.Combat;
using Brawlvane.Progression;

namespace Brawlvane.Workbench;

/// <summary>Every hero's still pictures side by side: avatar, locked card, win and lose poses.</summary>
internal static class HeroPictures
{
    private const float Column = 13, Row = 8.5f, Apart = 3.1f;
    private const int RowLength = 6;

    private static readonly HeroPicture[] shown = [HeroPicture.Avatar, HeroPicture.Locked, HeroPicture.Win, HeroPicture.Lose];

    public static void Build()
    {
        var heroes = HeroSkin.Drawn.Keys.ToArray();
        // Rounds up, so that seven heroes get (7 + 5) / 6 = 2 rows.
        var rows = (heroes.Length + RowLength - 1) / RowLength;
        new SceneObject("Camera") { Transform = { Position = new(0, -(rows - 1) * Row / 2) } }
            .Add(new Camera { size = rows * Row / 2 + 1, background = Color.Hex("#2C1659") });
        for (var i = 0; i < heroes.Length; i++)
        {
            var (row, column) = Math.DivRem(i, RowLength);
            var cell = new Vector2((column - (RowLength - 1) / 2f) * Column, -row * Row);
            for (var j = 0; j < shown.Length; j++)
            {
                var still = HeroRig.Still(heroes[i], shown[j]);
                // The 1.5 is the middle index of four pictures, giving offsets from -4.65 to 4.65;
                // it must change with the length of the shown list.
                still.Transform.Position = cell + new Vector2((j - 1.5f) * Apart, shown[j] == HeroPicture.Avatar ? 0.5f : 0);
            }
        }
    }
}
