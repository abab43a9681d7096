/*
 * Starts the server process and holds it until shutdown: it parses the options, opens the backend
 * on the data folder, starts the rooms and runs the web host last. The backend comes before the
 * rooms because they are given its AccountOf. Expected failures of the first three steps end as
 * one line on standard error and exit code 1.
 */
using System.Net;
using Brawlvane.Services.Backend;
using Brawlvane.Services.Rooms;
using Microsoft.AspNetCore.Builder;

namespace Brawlvane.Server;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        if (arguments is ["--help" or "-h"])
        {
            Console.WriteLine($"Brawlvane.Server {ServerOptions.Usage}");
            return 0;
        }

        // The networking library writes a line for each datagram it refuses; the log gets a summary of them instead.
        using var networkLog = new NetLogSummary(line => Console.WriteLine($"Brawlvane.Server: {line}"), TimeProvider.System);
        LiteNetLib.NetDebug.Logger = networkLog;

        ServerOptions options;
        BackendService backend;
        NetRoomHost rooms;
        try
        {
            options = ServerOptions.Parse(arguments);
            backend = new BackendService(options.Data, TitleData.Load(TitleFolder()), TimeProvider.System)
            {
                RoomsPort = options.RoomsPort,
            };
            rooms = StartRooms(options, backend);
        }
        catch (Exception failure) when (failure is StartException or IOException or UnauthorizedAccessException
                                            or InvalidDataException or Microsoft.Data.Sqlite.SqliteException)
        {
            Console.Error.WriteLine($"Brawlvane.Server: {failure.Message}");
            return 1;
        }

        // Disposal runs in reverse, so the rooms stop before the backend whose AccountOf they
        // hold.
        using (backend)
        using (rooms)
        {
            var app = BackendHost.Create(options, backend.Handle);
            app.Lifetime.ApplicationStarted.Register(() => Console.WriteLine(
                $"Brawlvane.Server: serving {string.Join(' ', app.Urls)} and rooms on UDP port {rooms.Port}, with its data in {options.Data}"));
            app.Run();
        }
        return 0;
    }

    /// <summary>The rooms listen on the first backend address's host, so that a server for the LAN serves both to the LAN.</summary>
    private static NetRoomHost StartRooms(ServerOptions options, BackendService backend)
    {
        var url = options.Urls[0];
        var address = IPAddress.TryParse(url.DnsSafeHost, out var parsed) ? parsed
            : url.IsLoopback ? IPAddress.Loopback
            : null;
        var rooms = new NetRoomHost(new RoomService(), backend.AccountOf);
        try
        {
            rooms.Start(address, options.RoomsPort);
        }
        catch (IOException failure)
        {
            // Main has not entered its using blocks yet and gets no rooms back, so both objects
            // are released here.
            backend.Dispose();
            rooms.Dispose();
            throw new StartException(failure.Message);
        }
        return rooms;
    }

    /// <summary>The title data that every account reads: in the content folder beside a published server, or the repository's.</summary>
    private static string TitleFolder()
    {
        // Climbs from the program's own folder towards the root, which also finds the repository's
        // content from a build folder below it. The config.json tells the right folder from
        // another one named content.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, "config.json")))
                return Path.Combine(content, "backend", "title");
        }
        throw new StartException("the content folder is not found beside the server");
    }
}
