/*
 * Gathers a room client's news for a test to search: Poll moves all that is waiting into Heard, in
 * order, and Has and Messages look only there, so they show nothing newer than the last Poll.
 */
using Brawlvane.Services.Rooms;

namespace Brawlvane.Services.Tests;

/// <summary>A client that keeps what it has heard.</summary>
internal sealed class RoomPlayer(IRoomLink link)
{
    public IRoomLink Link => link;

    public RoomClient Client { get; } = new(link);

    public List<RoomNews> Heard { get; } = [];

    public IEnumerable<RoomNews> Messages => Heard.Where(news => news.Kind == RoomNewsKind.Message);

    public bool Has(RoomNewsKind kind) => Heard.Any(news => news.Kind == kind);

    public void Poll()
    {
        while (Client.Poll() is { } news)
            Heard.Add(news);
    }
}
