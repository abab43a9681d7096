/*
 * Checks what the interface and the world hand to the renderer by reading the draw list instead of
 * pixels. A test builds elements under the root canvas, runs a frame so that layout and animation
 * take effect, then draws into a list and inspects its quads, texts, colours and clips. The last
 * test repeats that cycle to measure its memory allocation.
 */
using Brawlvane.Engine.UI;

namespace Brawlvane.Engine.Tests;

public sealed class GraphicsTests : UiFixture
{
    [Theory]
    [InlineData("Extraordinarily long words stay whole here", " ")]
    [InlineData("点击接受，即表示您同意使用条款。点击接受，即表示您同意隐私政策。", "")]
    public void A_label_wraps_and_shrinks_until_it_fits_and_loses_nothing(string text, string lostAtBreaks)
    {
        var label = Label.Create("Text", text, 80).Sized(260, 150).In(Root);
        var lines = Draw().Select(item => item.Text.Text.ToString()).ToList();

        Assert.True(lines.Count > 1 && label.TextExtent is { X: <= 260, Y: <= 150 });
        // A break between English words swallows the space, so lines are joined with one; Chinese
        // text breaks between characters and must join up with nothing added.
        Assert.Equal(text, string.Join(lostAtBreaks, lines));
        // A Chinese comma or full stop must stay at the end of the line before it.
        Assert.DoesNotContain(lines, line => "，。".Contains(line[0]));
    }

    [Fact]
    public void A_label_that_shows_nothing_yet_asks_ahead_for_the_glyphs_of_what_it_will_show()
    {
        var label = Label.Create("Verdict", "", 150).Sized(1100, 200).In(Root);
        label.Forthcoming = ["YOU WIN!", "YOU LOSE"];
        Run.Frames();
        // The list is made here rather than through Draw, because that helper returns the items
        // and not the prepared texts.
        var list = new DrawList();
        Run.Runtime.Draw(list);

        Assert.Equal(0, list.Items.Length);
        Assert.Equal(["YOU WIN!", "YOU LOSE"], list.PreparedTexts.ToArray().Select(line => line.Text.ToString()));
        Assert.All(list.PreparedTexts.ToArray(), line => Assert.Equal(150, line.Size));
    }

    [Theory]
    [InlineData(FillMode.None, 0.25f, 1)]
    [InlineData(FillMode.FromLeft, 0.25f, 0.25f)]
    [InlineData(FillMode.FromTop, 0.6f, 0.6f)]
    [InlineData(FillMode.Clockwise, 0.375f, 0.375f)]
    [InlineData(FillMode.Anticlockwise, 1, 1)]
    [InlineData(FillMode.Clockwise, 0, 0)]
    public void An_image_covers_as_much_of_its_rectangle_as_is_filled(FillMode mode, float amount, float covered)
    {
        Make(new Image { Sprite = Art.Get("ui/panel"), FillMode = mode, FillAmount = amount }).Sized(600, 100).In(Root);
        // The area of a quad is half the cross product of its diagonals. For the full 600 by 100
        // image, (600, 100) and (-600, 100) give 120000 / 2 = 60000. Summing works for however
        // many quads a fill is cut into, provided they do not overlap.
        var area = Draw().Select(item => item.Quad)
            .Sum(quad => MathF.Abs(Vector2.Cross(quad.C.Position - quad.A.Position, quad.D.Position - quad.B.Position)) / 2);
        Assert.Equal(covered, area / (600 * 100), 3);
    }

    [Fact]
    public void Canvases_draw_around_the_world_and_take_a_figure_inside_them_along()
    {
        // The red channel serves as an identity, so the drawn order can be read back from the
        // colours.
        static SpriteRenderer Figure(float id, int order = 0) =>
            new() { sprite = Art.Get("ui/panel"), color = new(id, 0, 0), sortingOrder = order };
        // Objects are created out of drawing order, so creation order alone cannot pass the test.
        // Sky comes first despite its sort order of 9 because it lies behind the world, and Arm
        // precedes its own parent because its sorting order is lower.
        Run.Open(() =>
        {
            new SceneObject("Camera").Add(new Camera());
            new SceneObject("Arena").Add(Figure(0.2f));
            Canvas.Create("Top", 5).With(Image.Create("Cover", color: new(0.5f, 0, 0)));
            var window = Make(new UiGroup { Alpha = 0.5f }).In(Canvas.Create("Hud"));
            var fighter = new SceneObject("Fighter", window.Owner.Add(new Clip()).Owner);
            fighter.Add(Figure(0.4f, order: 1));
            new SceneObject("Arm", fighter).Add(Figure(0.3f));
            Make(new Canvas { SortOrder = 9, BehindWorld = true, IsHud = false })
                .With(Image.Create("Sky", color: new(0.1f, 0, 0)));
        });

        var items = Draw();
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f, 0.5f], items.Select(item => item.Quad.A.Color.R));
        // Item 2 is Arm, a world sprite inside the window: it takes the group's alpha of 0.5 and
        // the clip, 100 by 100 around the screen's middle.
        Assert.Equal((0.5f, new Rect(910, 490, 100, 100)), (items[2].Quad.A.Color.A, items[2].Clip));
        // Leaving out the HUD also removes the fighter, which belongs to a HUD canvas, but keeps
        // Sky, whose canvas is not marked as one.
        Assert.Equal([0.1f, 0.2f], Draw(withHud: false).Select(item => item.Quad.A.Color.R));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var view = ScrollView.Create("List").Sized(600, 400).In(Root);
        view.Content.Owner.Add(new ColumnLayout { FitHeight = true });
        for (var i = 0; i < 12; i++)
            Make(new Button()).With(Image.Create("Face", Art.Get("ui/panel")), Label.Create("Text", "A b")).In(view.Content);
        var tween = Make(new LayoutTween()).With(Make(new Image { FillMode = FillMode.Clockwise })).At(Anchor.Left).In(Root);
        new SceneObject("Figure", tween.Owner).Add(new SpriteRenderer { sprite = Art.Get("ui/panel") });
        // An animation of 100 seconds is meant to outlast the measured frames, so they include a
        // running tween.
        tween.Animate(100, () => (tween.X, tween.Alpha) = (500, 0));
        // The pointer stays down, so the moves below drag the list while memory is measured.
        Run.Runtime.Input.PointerDown(Pointer.MouseId, Middle);
        var list = new DrawList();

        long BytesOfFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
            {
                Run.Runtime.Input.PointerMove(Pointer.MouseId, Middle + new Vector2(0, i * 3));
                Run.Frames();
                Run.Runtime.Draw(list);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first pass is a warm-up in which buffers and caches may grow; the second must add
        // nothing on this thread.
        BytesOfFrames();
        Assert.Equal(0, BytesOfFrames());
    }
}
