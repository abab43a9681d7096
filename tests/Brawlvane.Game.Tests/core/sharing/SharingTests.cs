/*
 * Runs the sharing and web page code in a bare scene with LocalShare bound for real and a browser
 * that records addresses in a list instead of opening them. The constructor binds both services
 * before it opens the scene, whose Social object carries the components under test and a FocusLog.
 * The tests then call those components directly and look at the files under the home's shared
 * folder, at the recorded addresses, or at the focus events.
 */
using Brawlvane.Engine.Audio;
using Brawlvane.Services.Sharing;

namespace Brawlvane.Game.Tests;

/// <summary>Sharing into the home folder, and the ways out of the game toward web pages.</summary>
public sealed class SharingTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly List<string> opened = [];
    private readonly List<bool> focus = [];

    public SharingTests()
    {
        game.Runtime.Services.Bind<IShareProvider>(new LocalShare());
        game.Runtime.Services.Bind<IBrowser>(new OpenedPages(opened));
        game.Open(() =>
        {
            var holder = new SceneObject("Social");
            holder.Add(new SocialShare());
            holder.Add(new BaseViewPresenter());
            holder.Add(new FocusLog(focus));
        });
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up again at each use, which works only while the scene with the Social object is
    /// loaded.
    /// </summary>
    private static SocialShare Share => Scenes.Find<SocialShare>()!;

    private static BaseViewPresenter Presenter => Scenes.Find<BaseViewPresenter>()!;

    private string[] Shared(string pattern) => Directory.GetFiles(Path.Combine(game.Home, "shared"), pattern);

    [Fact]
    public void A_picture_share_saves_picture_and_text_says_where_and_ends_with_a_focus_regain()
    {
        Share.PostOnInstagram();
        game.Frames();
        Assert.True(game.Shows(Path.Combine(game.Home, "shared")));
        var packaged = File.ReadAllBytes(Content.Path(SocialShare.PromoPicture));
        Assert.Equal(packaged, File.ReadAllBytes(SocialShare.PromoCopy));
        Assert.Equal(packaged, File.ReadAllBytes(Assert.Single(Shared("*.jpg"))));
        Assert.Equal(LevelSettings.Current.instagramText, File.ReadAllText(Assert.Single(Shared("*.txt"))));
        // Showing the panel raises no focus event. Both the loss and the regain come after it is
        // dismissed, in that order.
        Assert.Empty(focus);

        game.Click("DismissShare").Frames(2);
        Assert.Equal([false, true], focus);
        Assert.False(game.Shows("SharePanel"));

        // The copy in the data folder is used from now on, and never refreshed.
        File.WriteAllBytes(SocialShare.PromoCopy, [1, 2, 3]);
        Share.PostOnInstagram();
        game.Press(Key.Escape);
        // The first share's picture is still in the folder, so the test looks for one file with
        // the changed bytes instead of expecting a single file.
        Assert.Contains(Shared("*.jpg"), file => File.ReadAllBytes(file) is [1, 2, 3]);
        Assert.Equal(2, Shared("*.txt").Length);
    }

    [Fact]
    public void A_link_post_shares_the_store_page_under_its_text()
    {
        Share.PostToFacebook();
        var text = File.ReadAllText(Assert.Single(Shared("*.txt")));
        Assert.Equal($"{LevelSettings.Current.facebookLinkText}\n{LevelSettings.Current.facebookPostLink}", text);
        Assert.Empty(Shared("*.jpg"));
    }

    [Fact]
    public void Only_absolute_web_addresses_reach_the_browser_and_each_as_it_stands()
    {
        // None of these may turn up in the list compared at the end: schemes other than http and
        // https, a host without a scheme, text that looks like a program option, a bare path and
        // empty text.
        foreach (var address in (string[])["file:///etc/passwd", "javascript:alert(1)", "store.example/x", "ftp://a.example/",
            "-a https://a.example", "/usr/bin/xterm", ""])
            App.OpenAddress(address);
        Presenter.RateThisGame();
        Presenter.PressInfo();
        Presenter.PressMoreGames();
        App.OpenAddress("http://a.example/one two?x=1&y=2");

        // The list is compared whole and in order, so one refused address that slipped through
        // would fail it. In the last entry the space has become %20 while the query keeps its & as
        // it was.
        Assert.Equal(["https://store.example/store/apps/details?id=com.quellmark.free.brawlvane", "https://quellmark.example/privacy",
            "https://store.example/store/apps/dev?id=Quellmark", "http://a.example/one%20two?x=1&y=2"], opened);
    }

    [Fact]
    public void The_anchor_is_dropped_once_and_outlives_the_scene_and_a_temporary_sound_goes_after_its_clip()
    {
        Presenter.DropAnchor();
        // The second call must add nothing, which the single anchor counted at the end of the test
        // shows.
        Presenter.DropAnchor();
        var clip = AudioClip.Get("ui/click");
        BaseViewPresenter.PlayTempSound(clip);
        game.Frames();
        Assert.NotNull(Scenes.FindByName("TempSound"));
        // The extra 0.05 s carries the game just past the end of the clip, when the sound's object
        // must be gone.
        game.Seconds(clip.Length + 0.05f);
        Assert.Null(Scenes.FindByName("TempSound"));

        // Opening an empty scene clears away the objects of the old one, so an anchor found
        // afterwards has outlived its scene.
        game.Open(() => { });
        Assert.Single(Scenes.ActiveObjects(), each => each.Name == BaseViewPresenter.AnchorName);
    }

    private sealed class FocusLog(List<bool> focus) : Component
    {
        protected override void OnFocus(bool gained) => focus.Add(gained);
    }
}
