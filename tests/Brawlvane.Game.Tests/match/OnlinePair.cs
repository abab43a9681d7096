using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Services.Rooms;
using Brawlvane.Workbench;
using Managers;

namespace Brawlvane.Game.Tests;

/// <summary>
/// Two practised players in one room, both in an arena after the master took them there. Each reaches the room through
/// the link that <paramref name="connect"/> makes for it, such as a slow and lossy one, or else a perfect one.
/// </summary>
internal sealed class OnlinePair : IDisposable
{
    private readonly List<(TestGame Game, string Home, IRoomLink Link)> players = [];
    private readonly HashSet<int> dead = [];

    public OnlinePair(Func<RoomService, int, IRoomLink>? connect = null, string arena = Arenas.CityRooftops,
        Brawlvane.Progression.HeroType[]? heroes = null)
    {
        for (var i = 0; i < 2; i++)
        {
            var home = Directory.CreateTempSubdirectory("brawlvane-").FullName;
            PractisedPlayer.WriteTo(home);
            var game = new TestGame(home, seed: i + 1);
            var link = connect?.Invoke(Service, i) ?? new LocalRoomLink(Service);
            game.Runtime.Services.Bind<IRoomClient>(new RoomAdapter(link));
            BrawlvaneGame.Start(game.Runtime);
            game.Until(() => Scenes.ActiveName == "Menu");
            if (heroes is not null)
                SaveFile.Instance.heroSaveSettings.selectedHero = heroes[i];
            // As the search would have marked a match with an opponent found.
            (PlayerGlobalSettings.Instance.isFromPvp, Flopnik.Settings.StaticSettings.IsThisGameThisBot) = (true, false);
            Net.Connect("1");
            players.Add((game, home, link));
            Until(() => Net.InLobby);
            if (i == 0)
                Net.CreateRoom(2);
            else
                Net.JoinRandomRoom();
            Until(() => Net.InRoom);
        }
        Use(0);
        Net.LoadScene(arena);
        Until(() => Both(() => Scenes.ActiveName == arena));
    }

    public RoomService Service { get; } = new();

    public TestGame Master => players[0].Game;

    public TestGame Guest => players[1].Game;

    public TestGame Use(int index)
    {
        players[index].Game.Runtime.MakeCurrent();
        return players[index].Game;
    }

    /// <summary>Steps every game that still runs by a frame at a time.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            for (var player = 0; player < players.Count; player++)
            {
                if (!dead.Contains(player))
                    players[player].Game.Frames();
            }
        }
    }

    public void Until(Func<bool> condition, float seconds = 10)
    {
        for (var frames = seconds * 60; !condition(); frames--)
        {
            Assert.True(frames > 0, $"waited {seconds} s");
            Frames(1);
        }
    }

    /// <summary>Whether the check holds in every game that still runs.</summary>
    public bool Both(Func<bool> check)
    {
        var result = true;
        for (var i = 0; i < players.Count; i++)
        {
            if (dead.Contains(i))
                continue;
            Use(i);
            result &= check();
        }
        return result;
    }

    /// <summary>The game's process dies: it stops, and the room hears of it only when its connection times out.</summary>
    public void Kill(int index)
    {
        dead.Add(index);
        Cut(players[index].Link);
    }

    /// <summary>The game hangs: it stops, while its connection stays up and it stays in the room.</summary>
    public void Freeze(int index) => dead.Add(index);

    /// <summary>The server dies: every connection times out.</summary>
    public void KillServer() => players.ForEach(player => Cut(player.Link));

    public IRoomLink Link(int index) => players[index].Link;

    private static void Cut(IRoomLink link)
    {
        if (link is BadLink bad)
            bad.Cut(LinkEnd.TimedOut);
        else
            ((LocalRoomLink)link).Cut(LinkEnd.TimedOut);
    }

    public void Dispose()
    {
        foreach (var (game, home, _) in players)
        {
            game.Dispose();
            Directory.Delete(home, recursive: true);
        }
    }
}
