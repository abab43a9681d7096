using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>Builds a scene's fader: a violet cover over everything, the logo and a progress bar.</summary>
public static class Fader
{
    /// <summary>In front of every other canvas.</summary>
    private const int SortOrder = 1000;

    /// <summary>A fader whose cover starts clear and hidden; <paramref name="covered"/> starts it opaque and up.</summary>
    public static FaderToLevel Build(bool covered = false)
    {
        var cover = Image.Create("Cover", color: covered ? FaderToLevel.FadeColor : FaderToLevel.FadeColor with { A = 0 }).Fill();
        var coverTween = cover.Owner.Add(new LayoutTween());

        var bar = Kit.Bar("Progress", Palette.Gold, out var fill).At(Anchor.Bottom, 0, 160).Sized(640, 52);
        var logo = Kit.Logo(720).At(0, 90);
        var words = Kit.Caption("LOADING", 40, Palette.Lilac).Sized(400, 52).At(Anchor.Bottom, 0, 236);
        var loading = UiRect.Create("Loading").Fill().With(logo, words, bar);
        loading.Owner.Add(new UiGroup { Alpha = covered ? 1 : 0 });
        var loadingTween = loading.Owner.Add(new LayoutTween());
        fill.FillAmount = 0;

        var image = UiRect.Create("Fade").Fill().With(cover, loading);
        var canvas = Canvas.Create("Fader", SortOrder).With(image);
        canvas.IsHud = false;
        return canvas.Owner.Add(new FaderToLevel
        {
            raycaster = canvas,
            image = image.Owner,
            fill = fill,
            notDisableImage = covered,
            sl = [coverTween, loadingTween],
        });
    }
}
