using Brawlvane.Engine.Network;
using Brawlvane.Services.Ads;
using Brawlvane.Services.Rooms;
using Brawlvane.Workbench;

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

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(home, recursive: true);
    }
}
