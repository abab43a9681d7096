/*
 * Follows a scene change through FaderToLevel: the cover closes, the empty scene named by
 * multiReset loads, and the target scene comes after it. MatchGame supplies a game in the menu,
 * and its WatchScenes list records the order of loading. Further tests take away the fader's
 * blocker and cut the connection while the empty scene is active.
 */
using Brawlvane.Match;
using Brawlvane.Services.Rooms;

namespace Brawlvane.Game.Tests.Fader;

public sealed class FaderTests
{
    [Fact]
    public void A_fade_covers_the_screen_passes_through_the_empty_scene_and_fills_the_bar_on_the_way()
    {
        using var match = new MatchGame();
        var game = match.Game;
        var scenes = match.WatchScenes();
        var fader = Scenes.Find<FaderToLevel>()!;

        fader.FadeToLevel("Menu");
        Assert.True(fader.raycaster!.TakesInput);
        game.Frames();
        Assert.DoesNotContain("Fight", game.VisibleButtons);
        // One frame has already run, so taking 1/60 s off stops at half of fadeTime, where the
        // cover must be partly opaque and the old scene still active.
        game.Seconds(fader.fadeTime / 2 - 1 / 60f);
        Assert.Equal("Menu", Scenes.ActiveName);
        Assert.InRange(fader.sl[0].Color.A, 0.05f, 0.95f);

        var progress = new List<float>();
        var framesBehindTheCover = 0;
        // The condition is evaluated again as the frames go by, so it doubles as a probe for the
        // bar and the cover until both scenes have loaded.
        game.Until(() =>
        {
            if (Scenes.ActiveName == FaderToLevel.multiReset)
                progress.Add(Scenes.Find<FaderToLevel>()!.fill!.FillAmount);
            else if (scenes.Count == 0 && fader.sl[0].Color.A >= 1)
                framesBehindTheCover++;
            return scenes.Count == 2;
        });

        Assert.Equal([FaderToLevel.multiReset, "Menu"], scenes);
        // Nobody sees the old scene once the cover is shut, so it is left at once.
        Assert.InRange(framesBehindTheCover, 0, 1);
        // Equal to its own sorted copy means that the bar never moved backwards.
        Assert.Equal(progress.Order(), progress);
        Assert.True(progress[^1] > 0.5f);
        Assert.Equal("Menu", MatchGame.Profile.levelToLoad);
    }

    [Fact]
    public void A_fader_without_its_blocker_ignores_every_request()
    {
        using var match = new MatchGame();
        var fader = Scenes.Find<FaderToLevel>()!;
        fader.raycaster = null;

        // Asks for another scene than the current one, so a request that got through would show in
        // the active scene.
        fader.FadeToLevel("Load");
        fader.LoadWithoutFade();
        match.Game.Seconds(2);

        Assert.Equal("Menu", Scenes.ActiveName);
    }

    [Fact]
    public void Losing_the_connection_in_the_empty_scene_puts_time_right_and_returns_to_the_menu()
    {
        var rooms = new RoomService();
        using var match = new MatchGame(rooms);
        Brawlvane.Engine.Network.Net.Connect("1");
        match.Game.Frames(2);
        // The profile and the fade both point to Load, so ending up in the menu can only come from
        // the lost connection.
        MatchGame.Profile.levelToLoad = "Load";
        Scenes.Find<FaderToLevel>()!.FadeToLevel("Load");
        match.Game.Until(() => Scenes.ActiveName == FaderToLevel.multiReset);
        // A changed time scale stands for slow motion still in force when the connection drops; it
        // must be back at 1 afterwards.
        Time.Scale = 0.3f;

        match.Link!.Cut(LinkEnd.ClosedByServer);
        match.Game.Frames(3);

        Assert.Equal(1, Time.Scale);
        Assert.Equal("Menu", Scenes.ActiveName);
    }
}
