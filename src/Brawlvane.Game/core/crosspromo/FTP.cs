using FluentFTP;

namespace Brawlvane.Core;

/// <summary>
/// Fetches the cross-promotion files from the studio's file server: binary, passive, over one kept-alive connection
/// with the account's credentials. Its calls block, so they belong off the main thread; every transfer gives up after
/// <see cref="timeOut"/>. Failures go to <see cref="log"/> and are never thrown.
/// </summary>
public sealed class FTP : IDisposable
{
    /// <summary>The server's root address, with the scheme and a trailing "/", such as ftp://files.example/promo/.</summary>
    public string host;
    public string user;
    public string pass;
    public int bufferSize = 2048;

    /// <summary>How long one connection, command or transfer may take before it fails, in seconds.</summary>
    public float timeOut = 8;

    /// <summary>Takes the failures. It may be called on any thread, and never hears the password.</summary>
    public Action<string> log = _ => { };

    private FtpClient? client;
    private bool unreachable;

    public FTP(string hostIP, string userName, string password) => (host, user, pass) = (hostIP, userName, password);

    /// <summary>
    /// Retrieves <paramref name="remoteFile"/> into <paramref name="localFile"/>, replacing it only with a whole copy: a
    /// transfer that breaks off, or that ends short of the size the server reports, leaves the old file as it was.
    /// </summary>
    /// <param name="accept">Whether the bytes are usable; refused ones are discarded like a broken transfer.</param>
    public bool Download(string remoteFile, string localFile, Func<byte[], bool>? accept = null)
    {
        try
        {
            var ftp = Connected();
            var path = RemotePath(remoteFile);
            var size = ftp.GetFileSize(path, -1);
            if (!ftp.DownloadBytes(out var bytes, path))
                return Failed($"{remoteFile} could not be fetched.");
            if (size >= 0 && bytes.Length != size)
                return Failed($"{remoteFile} came with {bytes.Length} of its {size} bytes.");
            if (accept is not null && !accept(bytes))
                return Failed($"{remoteFile} is not what it should be.");
            Directory.CreateDirectory(Path.GetDirectoryName(localFile)!);
            var part = localFile + ".part";
            File.WriteAllBytes(part, bytes);
            File.Move(part, localFile, overwrite: true);
            return true;
        }
        catch (Exception error) when (IsTransferFailure(error))
        {
            return Failed($"{remoteFile} could not be fetched: {error.Message}");
        }
    }

    /// <summary>The size of <paramref name="remoteFile"/> in bytes as the server reports it, or 0 on any failure.</summary>
    public long GetLenght(string remoteFile)
    {
        try
        {
            var size = Connected().GetFileSize(RemotePath(remoteFile), -1);
            if (size >= 0)
                return size;
            Failed($"The server knows no size of {remoteFile}.");
            return 0;
        }
        catch (Exception error) when (IsTransferFailure(error))
        {
            Failed($"The size of {remoteFile} could not be asked: {error.Message}");
            return 0;
        }
    }

    public void Dispose()
    {
        client?.Dispose();
        client = null;
    }

    private FtpClient Connected()
    {
        if (client is { IsConnected: true })
            return client;
        // A server that could not be reached once is not waited for again by the same client.
        if (unreachable)
            throw new TimeoutException("The server could not be reached.");
        unreachable = true;
        client?.Dispose();
        var address = new Uri(host);
        var milliseconds = (int)(timeOut * 1000);
        client = new FtpClient(address.Host, user, pass, address.IsDefaultPort ? 21 : address.Port, new FtpConfig
        {
            ConnectTimeout = milliseconds,
            ReadTimeout = milliseconds,
            DataConnectionConnectTimeout = milliseconds,
            DataConnectionReadTimeout = milliseconds,
            DataConnectionType = FtpDataConnectionType.AutoPassive,
            DownloadDataType = FtpDataType.Binary,
            TransferChunkSize = bufferSize,
            RetryAttempts = 1,
        });
        client.Connect();
        unreachable = false;
        return client;
    }

    private string RemotePath(string remoteFile) => Uri.UnescapeDataString(new Uri(new Uri(host), remoteFile).AbsolutePath);

    private bool Failed(string message)
    {
        log(message);
        return false;
    }

    private static bool IsTransferFailure(Exception error) =>
        error is FluentFTP.Exceptions.FtpException or IOException or TimeoutException or System.Net.Sockets.SocketException
            or UnauthorizedAccessException or UriFormatException or InvalidOperationException;
}
