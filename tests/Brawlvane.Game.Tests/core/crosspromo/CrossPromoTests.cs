/*
 * Runs the cross-promotion strip against a loopback FTP server and checks which buttons load or
 * hide, what stays cached on disk and which page a click opens. Serve puts a picture and a link on
 * the server, Name writes its address and account into config.json, and Start opens the strip and
 * waits for its buttons to settle, so the first two must come before it. Opened pages collect in
 * opened, and clicks that reach the button beneath the strip are counted in underneath. Each test
 * has a temporary home, which Dispose deletes.
 */
using System.Diagnostics;
using Brawlvane.Engine.UI;
using Brawlvane.Workbench;
using Newtonsoft.Json.Linq;

namespace Brawlvane.Game.Tests;

public sealed class CrossPromoTests : IDisposable
{
    private const string Package = "com.quellmark.free.brawlvane";
    private static readonly byte[] picture = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "core/crosspromo/promo.png"));

    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;
    private readonly LoopbackFtpServer server = new();
    private readonly List<string> opened = [];
    private int underneath;

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(home, recursive: true);
    }

    private string CachedPicture => Path.Combine(home, "data", "Image_0.png");

    private string CachedLink => Path.Combine(home, "data", "Link_0.txt");

    [Fact]
    public void A_served_button_opens_its_page_and_the_next_start_fetches_only_the_link_again()
    {
        // The served link ends in a line break and the opened address does not, so the link must
        // be trimmed on the way.
        Serve(picture, "https://promo.example/brawl\n");
        Name(server.Address);
        using (var game = Start(buttons: 2, out var strip))
        {
            Assert.True(Button(0).isLoaded);
            // Files are served for index 0 only, so the second button finds nothing and hides,
            // while the strip itself stays visible.
            Assert.False(strip.buttons[1].Active);
            Assert.Equal(1, strip.holder!.Alpha);
            game.Click("Promo0");
            Assert.Equal(["https://promo.example/brawl"], opened);
        }
        Assert.Equal(picture, File.ReadAllBytes(CachedPicture));
        Assert.False(File.Exists(CachedLink));

        // Emptied so that the checks below see only what the second start asks for.
        server.Commands.Clear();
        using (Start(buttons: 1, out _))
            Assert.True(Button(0).isLoaded);
        Assert.DoesNotContain($"RETR /{Package}/ImageAndroid_0.png", server.Commands);
        Assert.Contains($"RETR /{Package}/LinkAndroid_0.txt", server.Commands);
    }

    [Theory]
    [InlineData("a file address", "file:///etc/passwd", false, false)]
    [InlineData("a command", "xdg-open https://promo.example/", false, false)]
    [InlineData("two addresses", "https://a.example/ https://b.example/", false, false)]
    [InlineData("an empty link", "", false, false)]
    [InlineData("a picture that is no PNG", "https://promo.example/", true, false)]
    [InlineData("halves of each file", "https://promo.example/", false, true)]
    public void A_button_with_an_unusable_file_hides_and_keeps_nothing_broken(
        string what, string link, bool brokenPicture, bool halves)
    {
        // The broken picture keeps the first 100 bytes of the real one and goes on with 200 zeros:
        // it begins like a PNG but cannot be decoded.
        Serve(brokenPicture ? [.. picture[..100], .. new byte[200]] : picture, link);
        server.SendsHalf = halves;
        Name(server.Address);
        using var game = Start(buttons: 1, out var strip);

        Assert.False(strip.buttons[0].Active, what);
        Assert.Equal(0, strip.holder!.Alpha);
        // The middle of the screen belongs to the strip's backdrop while that is shown; once
        // hidden, it must let the click through to the button beneath.
        game.Click(Screen.Size / 2);
        Assert.Equal(1, underneath);
        Assert.Empty(opened);
        var kept = Directory.Exists(Path.Combine(home, "data")) ? Directory.GetFiles(Path.Combine(home, "data")) : [];
        // Each file is judged by itself. Halved transfers leave neither, a broken picture leaves
        // the good link, and a bad link leaves the good picture.
        string[] expected = halves ? [] : brokenPicture ? [CachedLink] : [CachedPicture];
        Assert.Equal(expected, kept);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_server_that_is_gone_or_silent_fails_within_the_time_out_and_the_cached_picture_stays(bool silent)
    {
        using var quiet = new LoopbackFtpServer(silent: true);
        // The address is taken before the server is stopped, because a stopped listener no longer
        // reports the port it was given. The class's Dispose stops the server a second time, so
        // stopping must bear repetition.
        var address = silent ? quiet.Address : server.Address;
        server.Dispose();
        Directory.CreateDirectory(Path.Combine(home, "data"));
        File.WriteAllBytes(CachedPicture, picture);
        Name(address);

        var clock = Stopwatch.StartNew();
        using (var game = Start(buttons: 1, out var strip, transferTimeOut: 1))
        {
            // Only a picture was cached, without a link, so the button has no page to open and
            // hides.
            Assert.False(strip.buttons[0].Active);
            Assert.Contains(game.Logged, entry => entry.Message.StartsWith("Cross-promotion:"));
            Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(LoopbackFtpServer.Password));
        }
        // The clock also covers starting the game, hence six seconds for a transfer time-out of
        // one.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 6);
        Assert.Equal(picture, File.ReadAllBytes(CachedPicture));
    }

    [Fact]
    public void Until_a_server_is_named_nothing_is_asked_and_a_cached_picture_and_link_still_show()
    {
        // Name is not called here, so no server is configured and the two cached files have to be
        // enough.
        Directory.CreateDirectory(Path.Combine(home, "data"));
        File.WriteAllBytes(CachedPicture, picture);
        File.WriteAllText(CachedLink, "https://promo.example/cached");

        using var game = Start(buttons: 1, out _);
        Assert.True(Button(0).isLoaded);
        Assert.Empty(server.Commands);
    }

    [Fact]
    public void The_menu_shows_cached_buttons_in_its_corner_and_one_click_opens_the_page()
    {
        // This must come before the two writes below, which need the data folder to exist already.
        PractisedPlayer.WriteTo(home);
        File.WriteAllBytes(CachedPicture, picture);
        File.WriteAllText(CachedLink, "https://promo.example/menu");
        using var game = TestGame.Boot(home);
        game.Runtime.Services.Bind<IBrowser>(new OpenedPages(opened));
        game.Until(() => Scenes.ActiveName == "Menu" && Button(0).isLoaded);

        Assert.Contains("Promo0", game.VisibleButtons);
        game.Click("Promo0");
        Assert.Equal(["https://promo.example/menu"], opened);
    }

    /// <summary>
    /// Hidden buttons are searched too, since hiding is one of the outcomes. Single throws if an
    /// index is missing or used twice.
    /// </summary>
    private static ZentroNativeAdButtonCustomization Button(int index) =>
        Scenes.FindAll<ZentroNativeAdButtonCustomization>(includeInactive: true).Single(button => button.index == index);

    /// <summary>
    /// The keys must equal the paths that the game sends with RETR, down to the leading slash.
    /// </summary>
    private void Serve(byte[] image, string link)
    {
        server.Files[$"/{Package}/ImageAndroid_0.png"] = image;
        server.Files[$"/{Package}/LinkAndroid_0.txt"] = System.Text.Encoding.UTF8.GetBytes(link);
    }

    private void Name(string address) => File.WriteAllText(Path.Combine(home, "config.json"), new JObject
    {
        ["crossPromoHost"] = address,
        ["crossPromoUser"] = LoopbackFtpServer.User,
        ["crossPromoPassword"] = LoopbackFtpServer.Password,
    }.ToString());

    /// <summary>Opens a strip and runs until every button has loaded or hidden itself, in real time, since the transfers take it.</summary>
    private TestGame Start(int buttons, out ZentroNativeAdHolder strip, float transferTimeOut = 8)
    {
        var game = new TestGame(home);
        game.Runtime.Services.Bind<IBrowser>(new OpenedPages(opened));
        // C# does not let a lambda capture an out parameter, so the strip is carried out of it in
        // this local.
        ZentroNativeAdHolder? made = null;
        game.Open(() =>
        {
            var backdrop = CrossPromoStrip.Build(buttons);
            made = backdrop.Owner.Require<ZentroNativeAdHolder>();
            made.transferTimeOut = transferTimeOut;
            // The strip waits in game time, which this loop runs faster than the clock: don't let it give up early.
            made.timeOut = 600;
            // A button that fills the screen beneath the strip, to count the clicks that the strip
            // lets through.
            var under = Kit.Button("Under", "").Fill();
            under.Clicked += () => underneath++;
            Kit.Screen("Canvas", under, backdrop);
        });
        strip = made!;
        var deadline = Stopwatch.StartNew();
        // A button has settled once it is loaded or inactive: with button 0 loaded and button 1
        // hidden, the loop ends. The count is needed as well, because before the buttons exist Any
        // finds nothing and the loop would end at once.
        while (Scenes.FindAll<ZentroNativeAdButtonCustomization>(includeInactive: true) is var all
            && (all.Count < buttons || all.Any(button => button.Owner.Active && !button.isLoaded)))
        {
            Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(20), "The buttons never settled.");
            game.Frames();
            // Gives the transfers real time, which simulated frames alone do not.
            Thread.Sleep(1);
        }
        game.Frames(2);
        return game;
    }
}
