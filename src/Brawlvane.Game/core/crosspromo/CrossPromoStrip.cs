using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>Builds a strip of cross-promotion buttons on a backdrop that stays clear until one of them has loaded.</summary>
public static class CrossPromoStrip
{
    /// <summary>The edge of a button's square picture, in canvas units.</summary>
    public const float ButtonSize = 150;

    /// <summary>The strip's backdrop, which carries its <see cref="ZentroNativeAdHolder"/>.</summary>
    public static Image Build(int count = 3, bool download = true)
    {
        var buttons = new SceneObject[count];
        var row = Kit.Row();
        for (var i = 0; i < count; i++)
        {
            var picture = Image.Create($"Promo{i}").Sized(ButtonSize, ButtonSize);
            picture.KeepAspect = true;
            picture.Owner.Add(new Button());
            row.With(picture);
            buttons[i] = picture.Owner;
        }
        var backdrop = Kit.Panel("CrossPromo", row);
        backdrop.Owner.Add(new ZentroNativeAdHolder { buttons = buttons, download = download });
        return backdrop;
    }
}
