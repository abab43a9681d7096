/*
 * Turns the command line into checked settings for the backend and the rooms. Parse first collects
 * the options as text, then works out the certificate, the addresses, the data folder and the
 * rooms' port in that order, since the default address depends on the certificate and the default
 * port on the first address. The helpers refuse bad input with a StartException, whose message
 * Main prints before it exits.
 */
using System.Net;
using System.Security.Cryptography.X509Certificates;

namespace Brawlvane.Server;

/// <summary>What the server's command line asks for.</summary>
internal sealed record ServerOptions(IReadOnlyList<Uri> Urls, string Data, X509Certificate2? Certificate = null, int RoomsPort = 0)
{
    /// <summary>
    /// Shown by the help and in the errors of Parse, so it has to change together with the switch
    /// there.
    /// </summary>
    public const string Usage =
        "[--urls URL[;URL...]] [--rooms-port PORT] [--data DIR] [--certificate FILE [--certificate-key FILE]]";

    /// <summary>
    /// Both defaults are loopback addresses, so other machines reach the server only when --urls
    /// names another host.
    /// </summary>
    public static readonly Uri PlainDefault = new("http://127.0.0.1:5080");
    public static readonly Uri SecureDefault = new("https://127.0.0.1:5443");

    /// <exception cref="StartException">An option is unknown, or its value is missing or wrong.</exception>
    public static ServerOptions Parse(string[] arguments)
    {
        string? urls = null, data = null, certificate = null, key = null, roomsPort = null;
        // Options come in pairs of name and value, hence the step of two. A repeated option takes
        // its last value: --data a --data b gives b.
        for (var i = 0; i < arguments.Length; i += 2)
        {
            var value = ValueAfter(i);
            switch (arguments[i])
            {
                case "--urls": urls = value; break;
                case "--data": data = value; break;
                case "--rooms-port": roomsPort = value; break;
                case "--certificate": certificate = value; break;
                case "--certificate-key": key = value; break;
                default: throw new StartException($"unknown option '{arguments[i]}'; the options are {Usage}");
            }
        }

        if (key is not null && certificate is null)
            throw new StartException("--certificate-key needs --certificate");
        var loaded = certificate is null ? null : LoadCertificate(certificate, key);
        var addresses = urls is null ? [loaded is null ? PlainDefault : SecureDefault] : ParseUrls(urls);
        // A certificate does not rule out http addresses, but a single https address without one
        // stops the start.
        if (loaded is null && addresses.FirstOrDefault(url => url.Scheme == Uri.UriSchemeHttps) is { } secure)
            throw new StartException($"{secure} is an https address, which needs --certificate");
        // A relative data folder is resolved against the current directory. Without --rooms-port,
        // a first address on port 5080 gives 5081, and one on 65535 gives 65534.
        return new ServerOptions(addresses, Path.GetFullPath(data ?? DefaultData()), loaded,
            roomsPort is null ? BesideBackend(addresses[0]) : ParsePort(roomsPort));

        // A following word that begins with two dashes is taken for the next option, so --data
        // --urls is refused instead of naming a folder "--urls". An empty value or the end of the
        // line is refused too.
        string ValueAfter(int i) =>
            arguments.ElementAtOrDefault(i + 1) is { Length: > 0 } value && !value.StartsWith("--", StringComparison.Ordinal)
                ? value
                : throw new StartException($"{arguments[i]} needs a value; the options are {Usage}");
    }

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet; without it the result
    /// would be empty and the data would land under the current directory.
    /// </summary>
    private static string DefaultData() =>
        Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Brawlvane Server");

    /// <summary>The rooms' default port: the one after the first backend address's, or below it at the top of the range.</summary>
    private static int BesideBackend(Uri url) => url.Port < IPEndPoint.MaxPort ? url.Port + 1 : url.Port - 1;

    /// <summary>
    /// Text that overflows an int fails to parse and gets the same refusal as 0 or 65536.
    /// </summary>
    private static int ParsePort(string text) =>
        int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var port) && port is > 0 and <= IPEndPoint.MaxPort
            ? port
            : throw new StartException($"--rooms-port takes a port from 1 to {IPEndPoint.MaxPort}, not '{text}'");

    /// <summary>
    /// Blanks and empty pieces are dropped, so a trailing semicolon does no harm, but one bad
    /// address refuses the whole list.
    /// </summary>
    private static Uri[] ParseUrls(string text) =>
        [.. text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(ParseUrl)];

    private static Uri ParseUrl(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var url)
        && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps)
        && url.AbsolutePath == "/" && url.Query.Length == 0
            ? url
            : throw new StartException($"--urls takes http or https addresses with a host and a port and no path, not '{text}'");

    /// <summary>A PKCS #12 file, or a PEM certificate whose key is in the same file or in <paramref name="key"/>.</summary>
    private static X509Certificate2 LoadCertificate(string file, string? key)
    {
        try
        {
            var certificate = Path.GetExtension(file).ToLowerInvariant() is ".pfx" or ".p12"
                ? X509CertificateLoader.LoadPkcs12FromFile(file, password: null)
                : X509Certificate2.CreateFromPemFile(file, key);
            // The filter below does not match StartException, so this message leaves the method
            // unchanged.
            return certificate.HasPrivateKey
                ? certificate
                : throw new StartException($"the certificate in '{file}' comes without its private key");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException
                                            or System.Security.Cryptography.CryptographicException or ArgumentException)
        {
            throw new StartException($"cannot read the certificate '{file}': {failure.Message}");
        }
    }
}

/// <summary>The server cannot start as asked; the message says why, for the person who started it.</summary>
internal sealed class StartException(string message) : Exception(message);
