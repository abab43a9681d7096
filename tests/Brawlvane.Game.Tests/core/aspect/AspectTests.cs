/*
 * Sets a screen size, builds a small canvas and checks which layout band applies. The band is read
 * directly and also through its effects: a panel that gets its tablet layout back, and a menu
 * button that is shifted on tablets alone.
 */
using Brawlvane.Engine.UI;

namespace Brawlvane.Game.Tests;

public sealed class AspectTests
{
    /// <summary>
    /// One pixel less than 1920 at a height of 1080 already counts as tablet. The bands do not
    /// simply follow the ratio: 1280 by 1024 is 1.25, narrower than 4:3, and gets the ultra-wide
    /// layout.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, "tablet")]
    [InlineData(1919, 1080, "tablet")]
    [InlineData(1920, 1080, "wide")]
    [InlineData(2520, 1080, "ultra-wide")]
    [InlineData(1280, 1024, "ultra-wide")]
    public void A_screen_gets_the_layout_of_its_band(int width, int height, string band)
    {
        using var run = new HeadlessRun();
        run.Runtime.ScreenSize = new(width, height);
        UiRect panel = null!, button = null!;
        run.Open(() =>
        {
            var canvas = Canvas.Create("Canvas");
            panel = UiRect.Create("Panel", canvas).Fill(10, 20, 30, 40);
            button = UiRect.Create("Button", canvas);
            var element = new UIElement { UI = panel, tab = { useCurrentSetup = true } };
            // Records the filled layout as the tablet one, so it must come before the next line
            // changes the panel.
            element.SetTablet();
            panel.At(Anchor.Top).Sized(100, 100);
            canvas.Owner.Add(new UIElementsReseter { elements = [element] });
            canvas.Owner.Add(new UIScaler { menuButtons = [button], menuButtonsIPadXOffset = 50 });
        });

        Assert.Equal(band, AspectBand.Pick("tablet", "wide", "ultra-wide"));
        // The recorded margins take 10 + 30 = 40 from the width and 20 + 40 = 60 from the height.
        // On other bands the panel keeps its 100 by 100.
        Assert.Equal(band == "tablet" ? Canvas.Extent - new Vector2(40, 60) : new(100), panel.Extent);
        Assert.Equal(band == "tablet" ? 50 : 0, button.AnchoredPosition.X);
    }
}
