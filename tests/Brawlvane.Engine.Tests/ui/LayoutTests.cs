/*
 * Checks where anchors and the column, row and grid layouts place their rectangles. Elements are
 * built under the root canvas, a frame runs so that the layout is applied, and the resulting
 * bounds are compared with sums done by hand. Heights count upwards from the bottom of the screen.
 */
using Brawlvane.Engine.UI;

namespace Brawlvane.Engine.Tests;

public sealed class LayoutTests : UiFixture
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Anchored_rectangles_follow_a_resized_window(int width, int height)
    {
        var corner = Box(200, 100).At(Anchor.TopRight, -20, -10).In(Root);
        var bar = Box(0, 0).Along(Anchor.Bottom, 50).In(Root);
        Run.Runtime.ScreenSize = new(width, height);
        Run.Frames();

        // The canvas scales with the height alone. At 1280 by 720 a unit is 2/3 pixel, so the
        // corner box starts at 1280 - 220 × 2/3, about 1133.3.
        var unit = height / 1080f;
        AssertNear(new(width - 220 * unit, height - 110 * unit, 200 * unit, 100 * unit), corner.Rect.ScreenBounds);
        AssertNear(new(0, 0, width, 50 * unit), bar.Rect.ScreenBounds);
    }

    [Fact]
    public void A_rectangle_moved_through_its_transform_stays_there()
    {
        var pad = Box(100, 100).At(Anchor.BottomLeft, 10, 10).In(Root);
        pad.Transform.Position = new(300, 200);
        // The extra frames give the layout a chance to put the box back at (10, 10), which it must
        // not do.
        Run.Frames(2);
        Assert.Equal(new(300, 200), pad.Rect.AnchoredPosition);
        Assert.Equal(new(300, 200), pad.Transform.Position);
    }

    [Fact]
    public void A_column_fits_its_wrapped_text_and_closes_the_gap_of_a_hidden_child()
    {
        var text = Make(new Label { Text = "one two three four five six", FitHeight = true });
        var (hidden, last) = (Box(10, 500), Box(10, 60));
        var column = Make(new ColumnLayout { Padding = 20, Spacing = 10, FitHeight = true, StretchAcross = true })
            .Sized(300, 0).With(text, hidden, last).In(Root);
        hidden.Owner.Active = false;
        Run.Frames();

        Assert.True(text.Rect.Height > Font.Bold.LineHeight(40));
        // The 110 is twice the padding of 20, one gap of 10 and the last box's 60; the hidden box
        // adds neither its 500 nor a second gap.
        Assert.Equal(text.Rect.Height + 110, column.Rect.Height, 2);
        AssertNear(new(column.Rect.ScreenBounds.Min + new Vector2(20), new(260, 60)), last.Rect.ScreenBounds);
    }

    [Fact]
    public void A_row_shares_its_spare_width_and_a_grid_wraps()
    {
        var (wide, fifth) = (Box(0, 40).Flexible(), Box(1, 1));
        Make(new RowLayout { Spacing = 10 }).Sized(500, 100).At(Anchor.BottomLeft).With(Box(90, 100), wide).In(Root);
        Make(new GridLayout { Spacing = new(10) }).Sized(320, 210).At(Anchor.BottomLeft)
            .With(Box(1, 1), Box(1, 1), Box(1, 1), Box(1, 1), fifth).In(Root);
        Run.Frames();

        // Width is 500 - 90 - 10 = 400, and the height of 40 is centred in 100, which leaves 30
        // below.
        AssertNear(new(100, 30, 400, 40), wide.Rect.ScreenBounds);
        // Three cells of 100 with two gaps fill 320, so the fifth starts at 110 in the lower row.
        AssertNear(new(110, 0, 100, 100), fifth.Rect.ScreenBounds);
    }
}
