using System.Diagnostics;

namespace Brawlvane.Workbench;

/// <summary>
/// Times from outside how soon a program shows its first picture: it is started on a virtual screen of its own, whose
/// pixels the X server keeps in a file, and the time runs from its start to the first moment that a tenth of the
/// screen's rows differ from the empty screen. The published game and a desktop game of similar look, the peer, are
/// started in turns, so that both meet the same machine.
/// </summary>
internal static class FirstPicture
{
    private const int Width = BenchVerb.Width, Height = BenchVerb.Height;
    private const int Rounds = 4;
    /// <summary>A window that opens black or an X cursor that changes shape is not a picture.</summary>
    private const double ChangedRowsForPicture = 0.1;
    /// <summary>After the first picture, while a menu settles, before the peak memory is read.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>The peer, from Debian's package of that name, which only the bench installs.</summary>
    private const string PeerPackage = "ddnet", PeerProgram = "/usr/games/DDNet";

    public static void Race(string game, string scratch, Dictionary<string, object> figures)
    {
        var peer = Peer();
        var (ours, theirs, ourPeaks, theirPeaks) = (new List<double>(), new List<double>(), new List<long>(), new List<long>());
        for (var round = 0; round < Rounds; round++)
        {
            var home = Path.Combine(scratch, $"race{round}");
            var (ms, peak) = Time(Path.Combine(game, "Brawlvane.Desktop"), ["--home", Path.Combine(home, "game"),
                "--size", $"{Width}x{Height}"], home);
            ours.Add(ms);
            ourPeaks.Add(peak);
            if (peer.Program is null)
                continue;
            // A home of its own, so that every start is a first start as the game's is, at the same size and in a window.
            (ms, peak) = Time(peer.Program, [$"gfx_fullscreen 0; gfx_screen_width {Width}; gfx_screen_height {Height}"],
                home, ("HOME", Path.Combine(home, "peer")));
            theirs.Add(ms);
            theirPeaks.Add(peak);
        }
        figures["firstPictureMs"] = ours;
        figures["firstPictureMenuPeakMemoryMb"] = ourPeaks.Max();
        if (peer.Program is null)
        {
            figures["peer"] = $"no peer to race: {peer.Why}";
            return;
        }
        figures["peer"] = PeerPackage;
        figures["peerFirstPictureMs"] = theirs;
        figures["peerMenuPeakMemoryMb"] = theirPeaks.Max();
        // Below 1 the game was first; medians, since one start of either may meet a busy moment of the machine.
        figures["firstPictureToPeerRatio"] = Math.Round(Median(ours) / Median(theirs), 2);
    }

    /// <summary>The peer's program, installed first when it is missing and the package tool can be used; else why not.</summary>
    private static (string? Program, string Why) Peer()
    {
        if (File.Exists(PeerProgram))
            return (PeerProgram, "");
        var install = new ProcessStartInfo("apt-get", ["install", "-y", "-qq", "--no-install-recommends", PeerPackage])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DEBIAN_FRONTEND"] = "noninteractive" },
        };
        try
        {
            using var process = Process.Start(install)!;
            var said = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (File.Exists(PeerProgram))
                return (PeerProgram, "");
            var reason = said.Result.Trim().Split('\n')[^1];
            return (null, $"apt-get install {PeerPackage} ended with {process.ExitCode}{(reason.Length > 0 ? $": {reason}" : "")}");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (null, $"{PeerPackage} is not installed and there is no apt-get to install it");
        }
    }

    /// <summary>Starts a program on a screen of its own; the time to its first picture, in ms, and its peak memory then.</summary>
    private static (double Ms, long PeakMb) Time(string program, string[] arguments, string home,
        params (string Name, string Value)[] environment)
    {
        using var screen = VirtualScreen.Open(Path.Combine(home, $"screen-{Path.GetFileName(program)}"), Width, Height);
        var start = new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = Directory.CreateDirectory(Path.Combine(home, "cwd")).FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = screen.Display },
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var (name, value) in environment)
            start.Environment[name] = Directory.CreateDirectory(value).FullName;
        var empty = screen.Pixels().ToArray();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            while (clock.Elapsed < Patience && !process.HasExited)
            {
                if (ChangedRows(empty, screen.Pixels(), screen.RowBytes) >= ChangedRowsForPicture * Height)
                {
                    var ms = clock.Elapsed.TotalMilliseconds;
                    Thread.Sleep(Settle);
                    return (Math.Round(ms), FirstStart.PeakMb(process.Id));
                }
                Thread.Sleep(2);
            }
            throw new IOException($"{Path.GetFileName(program)} showed no picture within {Patience.TotalSeconds} s"
                + (process.HasExited ? $"; it ended with {process.ExitCode}" : ""));
        }
        finally
        {
            Stop(process);
        }
    }

    private static int ChangedRows(byte[] before, byte[] now, int rowBytes)
    {
        var changed = 0;
        for (var row = 0; row + rowBytes <= before.Length; row += rowBytes)
        {
            if (!before.AsSpan(row, rowBytes).SequenceEqual(now.AsSpan(row, rowBytes)))
                changed++;
        }
        return changed;
    }

    private static void Stop(Process process)
    {
        if (process.HasExited)
            return;
        Process.Start("kill", ["-TERM", $"{process.Id}"])!.WaitForExit();
        if (!process.WaitForExit(10_000))
            process.Kill(entireProcessTree: true);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        // Of an even count, the mean of the middle two: the upper one alone makes a single slow start the figure.
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>An X server whose screen's pixels are kept in a file (its image dump format), read as often as wanted.</summary>
    private sealed class VirtualScreen : IDisposable
    {
        private readonly Process server;
        private readonly string file;
        private readonly long pixelsAt;
        private readonly byte[] pixels;

        public string Display { get; }

        public int RowBytes { get; }

        private VirtualScreen(Process server, string display, string file)
        {
            (this.server, Display, this.file) = (server, display, file);
            var header = new byte[100];
            using (var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
                stream.ReadExactly(header);
            uint Field(int index) => System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(index * 4));
            // The header's size, then after it a colour map of twelve bytes an entry, then the rows.
            pixelsAt = Field(0) + Field(19) * 12;
            RowBytes = (int)Field(12);
            pixels = new byte[RowBytes * Field(5)];
        }

        public static VirtualScreen Open(string folder, int width, int height)
        {
            Directory.CreateDirectory(folder);
            var start = new ProcessStartInfo("sh", ["-c",
                $"exec Xvfb -displayfd 3 -screen 0 {width}x{height}x24 -br -nolisten tcp -noreset -fbdir \"$0\" 3>\"$0/display\" 2>/dev/null",
                folder]);
            var server = Process.Start(start) ?? throw new IOException("Xvfb did not start");
            var shown = Path.Combine(folder, "display");
            var file = Path.Combine(folder, "Xvfb_screen0");
            var clock = Stopwatch.StartNew();
            while (!(File.Exists(shown) && File.ReadAllText(shown).Trim().Length > 0 && File.Exists(file)))
            {
                if (server.HasExited || clock.Elapsed > Patience)
                    throw new IOException("Xvfb, which the side-by-side start needs, did not open a screen");
                Thread.Sleep(10);
            }
            return new VirtualScreen(server, ":" + File.ReadAllText(shown).Trim(), file);
        }

        /// <summary>The screen as it stands; the same array every time.</summary>
        public byte[] Pixels()
        {
            using var handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            RandomAccess.Read(handle, pixels, pixelsAt);
            return pixels;
        }

        public void Dispose()
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit();
            }
            server.Dispose();
        }
    }
}
