using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Brawlvane.Services.Backend.Http;

namespace Brawlvane.Server.Tests;

public sealed class ServerOptionsTests
{
    [Fact]
    public void Without_options_it_serves_plain_HTTP_on_loopback_only()
    {
        var options = ServerOptions.Parse([]);
        Assert.Equal([new Uri("http://127.0.0.1:5080")], options.Urls);
        Assert.Null(options.Certificate);
        Assert.Equal(5081, options.RoomsPort);
        Assert.Equal(6000, ServerOptions.Parse(["--rooms-port", "6000"]).RoomsPort);
    }

    [Theory]
    [InlineData("--port", "80")]
    [InlineData("--urls")]
    [InlineData("--urls", "ftp://127.0.0.1:21")]
    [InlineData("--urls", "http://127.0.0.1:5080/backend")]
    [InlineData("--urls", "https://127.0.0.1:5443")]
    [InlineData("--certificate-key", "key.pem")]
    [InlineData("--certificate", "missing.pem")]
    [InlineData("--rooms-port", "0")]
    [InlineData("--rooms-port", "65536")]
    public void A_wrong_command_line_is_refused_with_a_reason(params string[] arguments)
    {
        var failure = Assert.Throws<StartException>(() => ServerOptions.Parse(arguments));
        Assert.NotEmpty(failure.Message);
    }

    [Theory]
    [InlineData("server.pem")]
    [InlineData("server.pfx")]
    public async Task Given_a_certificate_it_serves_HTTPS_which_a_client_that_trusts_it_uses_and_one_that_does_not_refuses(string file)
    {
        using var folder = new TemporaryFolder();
        using var made = SelfSigned();
        var certificate = Path.Combine(folder.Path, file);
        var key = Path.Combine(folder.Path, "server.key");
        if (file.EndsWith(".pfx", StringComparison.Ordinal))
        {
            File.WriteAllBytes(certificate, made.Export(X509ContentType.Pkcs12));
        }
        else
        {
            File.WriteAllText(certificate, made.ExportCertificatePem());
            File.WriteAllText(key, made.GetRSAPrivateKey()!.ExportPkcs8PrivateKeyPem());
        }

        var options = ServerOptions.Parse(file.EndsWith(".pfx", StringComparison.Ordinal)
            ? ["--certificate", certificate]
            : ["--certificate", certificate, "--certificate-key", key]);
        Assert.Equal([new Uri("https://127.0.0.1:5443")], options.Urls);
        await using var server = await RunningServer.Start(Links.Echo, scheme: "https", certificate: options.Certificate);
        Assert.Equal("https", server.Address.Scheme);

        var trusting = new SocketsHttpHandler();
        trusting.SslOptions.RemoteCertificateValidationCallback = (_, presented, _, _) =>
            presented?.GetCertHashString() == made.GetCertHashString();
        using var trusted = new HttpBackendLink(server.Address, handler: trusting);
        using var wary = new HttpBackendLink(server.Address);
        var call = new BackendCall(BackendCalls.GetTime, "token", "{}");

        Assert.Equal(Links.Echo(call), await trusted.Ask(call));
        Assert.Equal(0, (await wary.Ask(call)).Status);
    }

    private static X509Certificate2 SelfSigned()
    {
        using var rsa = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", rsa, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        var now = DateTimeOffset.UtcNow;
        return request.CreateSelfSigned(now.AddMinutes(-5), now.AddDays(1));
    }
}

internal sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("brawlvane-server-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
