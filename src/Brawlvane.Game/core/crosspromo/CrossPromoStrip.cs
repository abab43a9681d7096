using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Core;

/// <summary>Builds a strip of cross-promotion buttons on a backdrop that stays clear until one of them has loaded.</summary>
public static class CrossPromoStrip
{
    /// <summary>The edge of a button's square picture, in canvas units.</summary>
    public const float ButtonSize = 96;

    /// <summary>The strip's backdrop, which carries its <see cref="ZentroNativeAdHolder"/>.</summary>
    /// <param name="count">Two fit the menu's bottom corner beside its mode buttons even at 4:3.</param>
    public static Image Build(int count = 2, bool download = true)
    {
        var buttons = new SceneObject[count];
        var row = Kit.Row();
        row.Spacing = 16;
        for (var i = 0; i < count; i++)
        {
            var picture = Image.Create($"Promo{i}").Sized(ButtonSize, ButtonSize);
            picture.KeepAspect = true;
            picture.Owner.Add(new Button());
            row.With(picture);
            buttons[i] = picture.Owner;
        }
        var backdrop = Kit.Panel("CrossPromo", row);
        // A slim frame: the pictures bring their own.
        backdrop.Owner.Require<ColumnLayout>().Padding = new(22, 20, 22, 24);
        backdrop.Owner.Add(new ZentroNativeAdHolder { buttons = buttons, download = download });
        return backdrop;
    }

    /// <summary>The strip in the menu's bottom left corner, under the side buttons and beside the mode buttons.</summary>
    public static Image BuildInMenu(MenuLayout layout)
    {
        var strip = Build().At(Anchor.BottomLeft, MenuLayout.Margin, MenuLayout.Margin);
        layout.body.With(strip);
        return strip;
    }
}
