using Microsoft.AspNetCore.Builder;

namespace Brawlvane.Server.Tests;

/// <summary>The real HTTP host on a loopback port, in front of a backend that the test gives.</summary>
internal sealed class RunningServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private RunningServer(WebApplication app, Uri address)
    {
        this.app = app;
        Address = address;
    }

    public Uri Address { get; }

    /// <param name="port">0 for any free port.</param>
    public static async Task<RunningServer> Start(
        Func<BackendCall, BackendAnswer> backend, int port = 0, string scheme = "http",
        System.Security.Cryptography.X509Certificates.X509Certificate2? certificate = null)
    {
        var options = new ServerOptions([new Uri($"{scheme}://127.0.0.1:{port}")], Path.GetTempPath(), certificate);
        var app = BackendHost.Create(options, backend);
        await app.StartAsync();
        return new RunningServer(app, new Uri(app.Urls.Single()));
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
