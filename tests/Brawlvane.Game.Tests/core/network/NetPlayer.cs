using Brawlvane.Engine.Network;
using Brawlvane.Services.Rooms;

namespace Brawlvane.Game.Tests;

/// <summary>One of several games that share a room service. Both its scenes hold a "Board" and a switched-off "Trap".</summary>
internal sealed class NetPlayer : HeadlessRun
{
    private readonly List<string> heard;

    public NetPlayer(RoomService service, string version) : this(service, version, []) { }

    private NetPlayer(RoomService service, string version, List<string> heard) : base(Fixtures(heard))
    {
        this.heard = heard;
        Link = new LocalRoomLink(service);
        Runtime.Services.Bind<IRoomClient>(new RoomAdapter(Link));
        Open("Lobby");
        Net.Connect(version);
    }

    public LocalRoomLink Link { get; }

    /// <summary>Makes this the game that the facades speak of.</summary>
    public NetPlayer Use()
    {
        Runtime.MakeCurrent();
        return this;
    }

    public NetworkView View(string name)
    {
        Use();
        return Scenes.FindAll<NetworkView>(includeInactive: true).Single(view => view.Owner.Name == name);
    }

    /// <summary>What this game has heard since it was last asked.</summary>
    public string[] Heard()
    {
        string[] lines = [.. heard];
        heard.Clear();
        return lines;
    }

    private static Catalog Fixtures(List<string> heard)
    {
        SceneObject Probe(string name)
        {
            var probe = new SceneObject(name);
            probe.Add<NetworkView>().Observed.Add(probe.Add(new NetProbe(heard)));
            return probe;
        }

        void Scene()
        {
            Probe("Board");
            Probe("Trap").Active = false;
        }

        return new Catalog().AddScene("Lobby", Scene).AddScene("Arena", Scene)
            .AddTemplate(new Template("Fighter", () => Probe("Fighter")));
    }
}
