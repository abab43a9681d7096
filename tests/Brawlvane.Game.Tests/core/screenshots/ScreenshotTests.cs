/*
 * Drives Screenshot through deaths and busy moments on the headless clock, and checks which of
 * them get a picture, which picture is shared and when pictures are encoded or disposed. Camera
 * numbers its pictures from 1, and a picture's bytes are just that number, so [2] from a getter
 * means the second capture. A request isn't answered on the spot, which is why the tests let some
 * game time pass before they look.
 */
namespace Brawlvane.Game.Tests;

public sealed class ScreenshotTests : IDisposable
{
    private readonly HeadlessRun run = new();
    private readonly Camera camera = new();
    private Screenshot pictures = null!;

    public ScreenshotTests()
    {
        // Bound before the scene opens, so that the component finds this camera.
        run.Runtime.Services.Bind<IFrameCapture>(camera);
        run.Open(() => pictures = new SceneObject("Pictures").Add(new Screenshot()));
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_first_death_is_caught_once_and_two_kinds_asked_for_together_share_one_picture()
    {
        pictures.TakeScreenshot();
        run.Seconds(0.3f);
        // The picture of the first death is still held, so this request takes no other.
        pictures.TakeScreenshot();
        run.Seconds(0.3f);
        Assert.Equal(1, camera.Shots);
        Assert.Equal([1], pictures.GetScreenshot());

        pictures.DestroyScreenshot();
        Assert.Empty(pictures.GetScreenshot());
        pictures.Take25Effects();
        // No frame runs between the two requests, so a single capture, the second in all, answers
        // both.
        pictures.Take30Effects();
        run.Seconds(0.3f);
        Assert.Equal(2, camera.Shots);
        Assert.True(pictures.on30Taken);
        Assert.True(pictures.on25Taken);
        // Two kinds now hold the same picture, and neither may let it go while the other needs it.
        Assert.False(camera.Taken[^1].Disposed);
    }

    [Fact]
    public void A_busy_moment_soon_after_a_death_leaves_the_death_its_own_picture()
    {
        pictures.TakeScreenshot();
        run.Seconds(0.05f);
        // Only 0.05 seconds lie between the requests, yet they aren't merged: the death keeps
        // picture 1 and the busy moment gets picture 2.
        pictures.Take30Effects();
        run.Seconds(0.3f);

        Assert.Equal(2, camera.Shots);
        Assert.True(pictures.screenTaken);
        Assert.True(pictures.on30Taken);
        Assert.Equal([1], pictures.GetScreenshot());
    }

    [Theory]
    [InlineData(true, true, 3)]
    [InlineData(true, false, 2)]
    [InlineData(false, false, 1)]
    public void A_lost_match_shares_its_busiest_moment(bool first, bool second, byte shot)
    {
        pictures.TakeScreenshot();
        run.Seconds(0.3f);
        if (first)
            pictures.Take25Effects();
        run.Seconds(0.3f);
        if (second)
            pictures.Take30Effects();
        run.Seconds(0.3f);

        // With both busy moments the pictures are 1 for the death, 2 and 3, and the last is
        // shared; with none, the death's picture serves. GetGameplayScreen also settles what
        // GetScreenshot returns afterwards, so the order of these two calls matters.
        Assert.Equal([shot], pictures.GetGameplayScreen());
        Assert.Equal([shot], pictures.GetScreenshot());
    }

    [Fact]
    public void Before_any_capture_the_picture_is_empty() =>
        Assert.Empty(pictures.GetScreenshot());

    [Fact]
    public void A_picture_is_encoded_only_once_asked_for_and_one_taken_again_lets_the_old_go()
    {
        pictures.TakeScreenshot();
        run.Seconds(0.3f);
        // The first picture is let go before anyone asked for its bytes, so it must end up
        // disposed without ever being encoded.
        pictures.DestroyScreenshot();
        pictures.TakeScreenshot();
        run.Seconds(0.3f);
        var (first, second) = (camera.Taken[0], camera.Taken[1]);
        Assert.Equal((0, true), (first.Encodings, first.Disposed));
        Assert.Equal((0, false), (second.Encodings, second.Disposed));

        Assert.Equal([2], pictures.GetScreenshot());
        // Asked a second time, the picture must answer with the bytes it already has, which the
        // count of one encoding proves.
        Assert.Equal([2], pictures.GetScreenshot());
        Assert.Equal(1, second.Encodings);
    }

    /// <summary>Numbers its pictures, whose files are made when asked for.</summary>
    private sealed class Camera : IFrameCapture
    {
        public List<Picture> Taken { get; } = [];

        public int Shots => Taken.Count;

        public FramePicture Capture(bool includeHud, PictureFormat format)
        {
            // Checked on each capture, so a picture with the HUD in it fails whichever test asked
            // for it.
            Assert.False(includeHud);
            // Shots is read before the picture is added, so the first one gets number 1.
            Taken.Add(new Picture((byte)(Shots + 1)));
            return Taken[^1];
        }
    }

    private sealed class Picture(byte number) : FramePicture
    {
        public int Encodings { get; private set; }

        public bool Disposed { get; private set; }

        public override void Dispose() => Disposed = true;

        protected override byte[] Encoded()
        {
            Encodings++;
            return [number];
        }
    }
}
