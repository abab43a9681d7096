using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Match;
using Brawlvane.Services.Ads;
using Brawlvane.Services.Rooms;
using Brawlvane.Workbench;
using Flopnik.Settings;
using Flopnik.Targets;
using Managers;

namespace Brawlvane.Game.Tests;

/// <summary>
/// A practised player in the menu, whose rooms are those of <paramref name="rooms"/> and whose adverts come from
/// <paramref name="ads"/> when they are given.
/// </summary>
public sealed class MatchGame : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    public MatchGame(RoomService? rooms = null, int seed = 1, IAdProvider? ads = null)
    {
        PractisedPlayer.WriteTo(home);
        Game = new TestGame(home, seed);
        if (rooms is not null)
        {
            Link = new LocalRoomLink(rooms);
            Game.Runtime.Services.Bind<IRoomClient>(new RoomAdapter(Link));
        }
        if (ads is not null)
            Game.Runtime.Services.Bind(ads);
        BrawlvaneGame.Start(Game.Runtime);
        Game.Until(() => Scenes.ActiveName == "Menu");
        // Online play opens once the backend has logged the player in.
        Game.UntilAnswered(() => Game.VisibleButtons.Contains("Online"));
    }

    public TestGame Game { get; }

    public LocalRoomLink? Link { get; }

    public static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    /// <summary>Names of the scenes that load from now on, in order.</summary>
    public List<string> WatchScenes()
    {
        Game.Runtime.MakeCurrent();
        var loaded = new List<string>();
        Scenes.Loaded += loaded.Add;
        return loaded;
    }

    public MatchGame Use()
    {
        Game.Runtime.MakeCurrent();
        return this;
    }

    /// <summary>Wins both rounds of a bot match in the rooftops, and waits until the claims can be pressed.</summary>
    public void WinToTheClaims()
    {
        Game.Runtime.MakeCurrent();
        Game.Open(Arenas.CityRooftops);
        WinThisMatch();
    }

    /// <summary>Wins both rounds of the bot match whose arena is loading or running, up to the usable claims.</summary>
    public void WinThisMatch() => PlayThisMatch(win: true);

    /// <summary>Wins or loses both rounds of the bot match whose arena is loading or running, up to the usable claims.</summary>
    public void PlayThisMatch(bool win)
    {
        Game.Until(() => StaticSettings.IsGameStarted && Scenes.Find<ResultsHandler>() is not null, seconds: 20);
        for (var round = 0; round < 2; round++)
        {
            var me = Person.Player.LocalPlayerInstance!;
            var it = Scenes.FindAll<Target>().First(target => target.type == TargetType.Bot);
            var (dealer, taker) = win ? (me.Require<Target>(), it) : (it, me.Require<Target>());
            var referee = Scenes.Find<HealthDamageManager>()!;
            referee.UpdateDamageAmount(dealer, taker, 200);
            taker.Owner.Require<Flopnik.HealthSystem.Health>().health -= 200;
            referee.UpdateHealth(taker);
            Game.Until(() => Scenes.Find<ResultsHandler>() is { shockwaveStopped: true }
                || Person.Player.LocalPlayerInstance is { IsDestroyed: false } now && now != me && StaticSettings.IsGameStarted,
                seconds: 20);
        }
        Game.Until(() => Scenes.Find<ResultsHandler>()!.claimButton!.IsUsable, seconds: 20);
    }

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(home, recursive: true);
    }
}
