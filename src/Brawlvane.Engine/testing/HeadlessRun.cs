using System.Runtime.ExceptionServices;

namespace Brawlvane.Engine;

/// <summary>
/// Runs a game without a window, at exactly 60 frames a second of its own clock. An exception that the engine logs is
/// thrown again from the call that ran the frame.
/// </summary>
public partial class HeadlessRun : IDisposable
{
    public const float FrameLength = 1f / 60;

    private readonly bool ownsHome;
    private readonly Queue<Exception> faults = new();

    /// <param name="home">The home folder; without one, a temporary folder that goes with the run.</param>
    /// <param name="server">The server to play against, as the desktop's --server names it.</param>
    public HeadlessRun(Catalog? catalog = null, string? home = null, int seed = 1, string language = "en", Uri? server = null)
    {
        ownsHome = home is null;
        Home = home is null ? Directory.CreateTempSubdirectory("brawlvane-").FullName : Directory.CreateDirectory(home).FullName;
        Runtime = new Runtime(new()
        {
            Home = Home,
            Catalog = catalog ?? new(),
            Seed = seed,
            Clock = Clock,
            Language = language,
            Server = server,
        });
        Runtime.Logged += entry =>
        {
            Logged.Add(entry);
            if (entry.Exception is { } fault)
                faults.Enqueue(fault);
        };
    }

    public Runtime Runtime { get; }
    public string Home { get; }
    public ManualClock Clock { get; } = new();
    public List<LogEntry> Logged { get; } = [];

    /// <summary>Loads a scene made on the spot; its start hooks have run when this returns.</summary>
    public void Open(Action build, string name = "Fixture")
    {
        Runtime.MakeCurrent();
        Scenes.Load(name, build);
        Frames(1);
    }

    /// <summary>Loads a scene of the catalogue.</summary>
    public void Open(string name) => Open(Runtime.Options.Catalog.SceneBuilder(name), name);

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Now += TimeSpan.FromSeconds(FrameLength);
            Runtime.Frame(FrameLength);
            ThrowFault();
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameLength));

    /// <summary>Runs until a condition holds, and throws when it has not within the time given.</summary>
    public void Until(
        Func<bool> condition,
        float seconds = 10,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Runtime.MakeCurrent();
        for (var frames = seconds / FrameLength; !condition(); frames--)
        {
            if (frames <= 0)
                throw new TimeoutException($"Waited {seconds} s in \"{Scenes.ActiveName}\" for: {what}");
            Frames();
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (ownsHome && Directory.Exists(Home))
            Directory.Delete(Home, recursive: true);
        GC.SuppressFinalize(this);
        ThrowFault();
    }

    private void ThrowFault()
    {
        if (!faults.TryDequeue(out var fault))
            return;
        faults.Clear();
        ExceptionDispatchInfo.Throw(fault);
    }
}
