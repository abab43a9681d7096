using Brawlvane.Services.Backend;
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

        ServerOptions options;
        try
        {
            options = ServerOptions.Parse(arguments);
            Directory.CreateDirectory(options.Data);
        }
        catch (Exception failure) when (failure is StartException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Brawlvane.Server: {failure.Message}");
            return 1;
        }

        // TODO: serve the backend itself, on its database in options.Data, once it is built.
        var app = BackendHost.Create(options, call =>
            new BackendAnswer(503, BackendJson.Write(new BackendFailure("ServiceUnavailable", "The backend is not built yet."))));
        app.Lifetime.ApplicationStarted.Register(() =>
            Console.WriteLine($"Brawlvane.Server: serving {string.Join(' ', app.Urls)} with its data in {options.Data}"));
        app.Run();
        return 0;
    }
}
