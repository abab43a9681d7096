/*
 * Serves files from memory over FTP, on a loopback port that the system picks. The constructor
 * starts Serve, which accepts connections until Dispose and gives each its own Session; that
 * answers one command line at a time and keeps the login and the passive port of its connection.
 * Files, Commands and SendsHalf are shared between the sessions and the test, which may change
 * them while the server runs. Dispose cancels the token on which accepting, reading and
 * transferring wait.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brawlvane.Game.Tests;

/// <summary>
/// A small FTP server on loopback: one account, files in memory, passive transfers. A silent one accepts connections
/// and never says a word; a short one sends half of each file and reports success.
/// </summary>
public sealed class LoopbackFtpServer : IDisposable
{
    public const string User = "promo", Password = "Loopback-pass-01234567";

    /// <summary>
    /// Port 0 asks the system for a free port, so servers that run side by side do not collide.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly bool silent;

    public LoopbackFtpServer(bool silent = false)
    {
        this.silent = silent;
        // Started before the constructor returns, so Address has its real port at once and an
        // early connection waits in the listener's queue.
        listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>The files by their path, such as "/com.example/LinkAndroid_0.txt".</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    /// <summary>Every command that reached the server, with its argument.</summary>
    public ConcurrentQueue<string> Commands { get; } = new();

    /// <summary>
    /// Read at each RETR, so a change also reaches sessions already open. SIZE goes on reporting
    /// the full length.
    /// </summary>
    public bool SendsHalf { get; set; }

    public string Address => $"ftp://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public void Dispose()
    {
        // Stopping the listener does not close connections already accepted; the token is what
        // ends their sessions.
        stopping.Cancel();
        listener.Stop();
    }

    private async Task Serve()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient control;
            try
            {
                control = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                // Cancelling or stopping ends the pending accept with one of these exceptions, so
                // this is the normal way out.
                return;
            }
            // Not awaited, or a silent session, which lasts until Dispose, would keep other
            // clients from being accepted.
            _ = Task.Run(() => Session(control));
        }
    }

    private async Task Session(TcpClient control)
    {
        // Here the underscore is a real variable, and it closes the connection on every way out of
        // the method.
        using var _ = control;
        if (silent)
        {
            // The empty continuation turns the cancellation into a normal end, so the session
            // returns instead of throwing.
            await Task.Delay(Timeout.Infinite, stopping.Token).ContinueWith(_ => { });
            return;
        }
        var stream = control.GetStream();
        var reader = new StreamReader(stream, Encoding.ASCII);
        // FTP replies end in CRLF on every platform, and each must leave at once because the
        // client waits for it.
        var writer = new StreamWriter(stream, Encoding.ASCII) { NewLine = "\r\n", AutoFlush = true };
        TcpListener? passive = null;
        string? user = null;
        var loggedIn = false;
        try
        {
            await writer.WriteLineAsync("220 Loopback files ready");
            // A null line means that the client has closed the connection, which ends the loop
            // without QUIT.
            while (await reader.ReadLineAsync(stopping.Token) is { } line)
            {
                // Split at the first space only, so a path with spaces stays whole: "RETR /a
                // b.txt" gives "/a b.txt".
                var parts = line.Split(' ', 2);
                var (verb, argument) = (parts[0].ToUpperInvariant(), parts.Length > 1 ? parts[1] : "");
                // PASS is recorded without its argument, the one exception to whole lines.
                Commands.Enqueue(verb == "PASS" ? "PASS" : line);
                switch (verb)
                {
                    case "USER":
                        user = argument;
                        await writer.WriteLineAsync("331 Password please");
                        break;
                    case "PASS":
                        // Decided afresh at each PASS, so a wrong password after a good one logs
                        // the session out.
                        loggedIn = user == User && argument == Password;
                        await writer.WriteLineAsync(loggedIn ? "230 Logged in" : "530 Login incorrect");
                        break;
                    case "QUIT":
                        await writer.WriteLineAsync("221 Bye");
                        return;
                    case "FEAT":
                        await writer.WriteAsync("211-Features:\r\n SIZE\r\n EPSV\r\n PASV\r\n211 End\r\n");
                        break;
                    case "SYST":
                        await writer.WriteLineAsync("215 UNIX Type: L8");
                        break;
                    // The guard belongs to all three verbs: NOOP and OPTS pass at any time, TYPE
                    // only after the login.
                    case "TYPE" or "NOOP" or "OPTS" when loggedIn || verb != "TYPE":
                        await writer.WriteLineAsync("200 OK");
                        break;
                    case "PWD" when loggedIn:
                        await writer.WriteLineAsync("257 \"/\"");
                        break;
                    case "EPSV" or "PASV" when loggedIn:
                        // A new request replaces a port that no transfer has used, so a session
                        // holds one at most.
                        passive?.Stop();
                        passive = new TcpListener(IPAddress.Loopback, 0);
                        passive.Start();
                        var port = ((IPEndPoint)passive.LocalEndpoint).Port;
                        // PASV sends the port as two bytes: 50000 becomes 195,80, since 195 * 256
                        // + 80 = 50000.
                        await writer.WriteLineAsync(verb == "EPSV"
                            ? $"229 Entering Extended Passive Mode (|||{port}|)"
                            : $"227 Entering Passive Mode (127,0,0,1,{port / 256},{port % 256})");
                        break;
                    case "SIZE" when loggedIn:
                        await writer.WriteLineAsync(Files.TryGetValue(argument, out var sized)
                            ? "213 " + sized.Length.ToString(CultureInfo.InvariantCulture)
                            : "550 No such file");
                        break;
                    case "RETR" when loggedIn && passive is not null:
                        // A missing file is refused before the data connection is accepted, and
                        // the passive port stays open for another try.
                        if (!Files.TryGetValue(argument, out var file))
                        {
                            await writer.WriteLineAsync("550 No such file");
                            break;
                        }
                        await writer.WriteLineAsync("150 Opening binary connection");
                        // The data connection closes before the 226 goes out; its closing is how
                        // the client knows the file has ended.
                        using (var data = await passive.AcceptTcpClientAsync(stopping.Token))
                            await data.GetStream().WriteAsync(SendsHalf ? file.AsMemory(0, file.Length / 2) : file, stopping.Token);
                        // A passive port serves one transfer. The next RETR needs a new EPSV or
                        // PASV, or it falls through to 502.
                        passive.Stop();
                        passive = null;
                        await writer.WriteLineAsync("226 Transfer complete");
                        break;
                    default:
                        await writer.WriteLineAsync(loggedIn ? "502 Not implemented" : "530 Please log in");
                        break;
                }
            }
        }
        catch (Exception error) when (error is IOException or OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
        finally
        {
            // Frees a port that was opened but never used, also after QUIT.
            passive?.Stop();
        }
    }
}
