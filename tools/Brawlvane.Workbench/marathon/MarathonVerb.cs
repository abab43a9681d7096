using Brawlvane.Core;
using Brawlvane.Engine.Audio;
using Brawlvane.Game;
using Brawlvane.Services.Backend;
using Flopnik.Settings;

namespace Brawlvane.Workbench;

/// <summary>
/// Bot matches one after another in one game, each from the menu and back, with the player fighting as a sensible player
/// would; after each, back in the menu, it counts what a leak would grow: managed memory, objects, static event
/// handlers, sound sources and voices, the working set and its parts, and with <c>--window</c> what the desktop renderer
/// keeps in its atlas. It prints the first ten matches against the last ten. The matches go through the bots' arenas in
/// turn, or with <c>--every-arena</c> through every arena that online matches draw from, which is all of them.
/// </summary>
internal static class MarathonVerb
{
    /// <summary>Seconds that a match may take before it counts as unfinished.</summary>
    private const float LongestMatch = 6 * 60;

    /// <summary>With a window, one frame in this many is drawn, which rasterises all that a player would see.</summary>
    private const int DrawEvery = 20;

    public static Outcome Run(Arguments arguments)
    {
        var count = arguments.Number("--matches", 100);
        var window = arguments.Flag("--window");
        var everyArena = arguments.Flag("--every-arena");
        arguments.End();
        var home = Directory.CreateTempSubdirectory("brawlvane-marathon-").FullName;
        try
        {
            PractisedPlayer.WriteTo(home);
            return Play(home, count, window, everyArena);
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private static Outcome Play(string home, int count, bool window, bool everyArena)
    {
        var run = new HeadlessRun(Games.Catalog(), home, seed: 1);
        using var backend = new SteadyBackend(BuiltInBackend.Open());
        run.Runtime.Services.Bind<IBackendLink>(backend);
        var speakers = run.Runtime.Services.Bind(new CountingSpeakers(run));
        run.Runtime.Services.Bind<IAudioOutput>(speakers);
        BrawlvaneGame.Start(run.Runtime);
        using var viewer = window ? new Brawlvane.Desktop.Viewer(run.Runtime) : null;
        viewer?.Resize(1280, 720);
        var (mostAtlasPixels, mostManaged) = (0L, 0L);
        void Frames(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                backend.Settle();
                run.Frames();
                if (Time.FrameCount % DrawEvery != 0)
                    continue;
                if (viewer is not null)
                {
                    viewer.Picture(PictureFormat.Jpeg);
                    mostAtlasPixels = Math.Max(mostAtlasPixels, viewer.Counters.AtlasPixels);
                }

                mostManaged = Math.Max(mostManaged, GC.GetGCMemoryInfo().TotalCommittedBytes);
            }
        }
        void Until(Func<bool> condition, float seconds, string what)
        {
            for (var frames = seconds / HeadlessRun.FrameLength; !condition(); frames--)
            {
                if (frames <= 0)
                    throw new TimeoutException($"Waited {seconds} s in \"{Scenes.ActiveName}\" for {what}");
                Frames(1);
            }
        }

        Until(() => Scenes.ActiveName == MenuScene.Name, 30, "the menu");
        IReadOnlyList<string> arenas = everyArena
            ? LevelSettings.Current.pvpLevels.sceneNames
            : LevelSettings.Current.botLevels.levelNames;
        List<Sample> samples = [];
        var unfinished = 0;
        for (var match = 1; match <= count; match++)
        {
            var arena = arenas[(match - 1) % arenas.Count];
            (StaticSettings.IsThisGameThisBot, StaticSettings.botCount) = (true, 1);
            Brawlvane.Match.BotSkinManager.SetRandomBotObject();
            Memory.ForgetPeak();
            (mostAtlasPixels, mostManaged) = (0, 0);
            run.Open(arena);
            Until(() => StaticSettings.IsGameStarted, 20, "the countdown's end");
            var fighter = new SensiblePlayer(run);
            var frames = 0;
            // Between rounds there is no fighter to play; the match is over when its results say so.
            for (; frames < LongestMatch / HeadlessRun.FrameLength && Scenes.Find<Brawlvane.Match.ResultsHandler>() is not { gameOver: true }; frames++)
            {
                if (!fighter.Step())
                    fighter.Release();
                Frames(1);
                // The one more chance that a deciding blow offers stops the game until it is answered: the blow is taken.
                if (Time.Scale == 0)
                {
                    fighter.Release();
                    run.Press(Key.Escape);
                }
            }
            fighter.Release();
            var inPlay = Memory.Now();
            if (frames >= LongestMatch / HeadlessRun.FrameLength)
                unfinished++;
            Frames(180);
            run.Open(MenuScene.Name);
            Frames(120);
            var sample = Measure(run, speakers, viewer, arena) with
            {
                Seconds = (int)(frames * HeadlessRun.FrameLength),
                InPlayMB = inPlay.ResidentMB,
                MostAtlasMegapixels = Math.Round(mostAtlasPixels / 1e6, 1),
                MostManagedMB = Math.Round(mostManaged / 1048576.0, 1),
            };
            samples.Add(sample);
            Console.WriteLine($"match {match}: {sample}");
        }
        run.Dispose();

        var (first, last) = (samples.Take(10).ToList(), samples.TakeLast(10).ToList());
        object Compare(Func<Sample, double> of) => new { first10 = Math.Round(first.Average(of), 1), last10 = Math.Round(last.Average(of), 1) };
        return new(new
        {
            matches = samples.Count,
            unfinished,
            managedMB = Compare(each => each.ManagedMB),
            workingSetMB = Compare(each => each.WorkingSetMB),
            inPlayMB = Compare(each => each.InPlayMB),
            nativeMB = Compare(each => each.NativeMB),
            peakMB = Compare(each => each.PeakMB),
            highestPeakMB = samples.Max(each => each.PeakMB),
            mostManagedMB = Compare(each => each.MostManagedMB),
            components = Compare(each => each.Components),
            staticSubscribers = Compare(each => each.Subscribers),
            audioSources = Compare(each => each.AudioSources),
            liveVoices = Compare(each => each.Voices),
            atlasMegapixels = window ? Compare(each => each.AtlasMegapixels) : null,
            mostAtlasMegapixels = window ? Compare(each => each.MostAtlasMegapixels) : null,
            atlasPages = window ? Compare(each => each.AtlasPages) : null,
            spritePictures = window ? Compare(each => each.Sprites) : null,
            parsedDrawings = window ? Compare(each => each.Drawings) : null,
            atlasStartedAfresh = window ? samples[^1].Afresh : (int?)null,
            atlasStartedAfreshInPlay = window ? samples[^1].AfreshInPlay : (int?)null,
        }, Succeeded: unfinished == 0);
    }

    private static Sample Measure(HeadlessRun run, CountingSpeakers speakers, Brawlvane.Desktop.Viewer? viewer, string arena)
    {
        // Compacted, large objects too, so that what is counted is what is still held rather than room not yet handed back.
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        run.Runtime.MakeCurrent();
        var objects = Scenes.FindAll<Component>(includeInactive: true).Count;
        var drawing = viewer?.Counters;
        var memory = Memory.Now();
        return new(arena,
            Math.Round(GC.GetTotalMemory(forceFullCollection: false) / 1048576.0, 1),
            memory.ResidentMB,
            memory.NativeMB,
            memory.PeakMB,
            objects,
            run.Runtime.StaticSubscribers,
            Scenes.FindAll<AudioSource>(includeInactive: true).Count,
            speakers.Live,
            Math.Round((drawing?.AtlasPixels ?? 0) / 1e6, 1),
            drawing?.Pages ?? 0,
            drawing?.Sprites ?? 0,
            drawing?.Drawings ?? 0,
            drawing?.Afresh ?? 0,
            drawing?.AfreshInPlay ?? 0);
    }

    private sealed record Sample(
        string Arena, double ManagedMB, double WorkingSetMB, double NativeMB, double PeakMB, int Components, int Subscribers,
        int AudioSources, int Voices, double AtlasMegapixels, int AtlasPages, int Sprites, int Drawings, int Afresh, int AfreshInPlay)
    {
        /// <summary>How long the match was fought.</summary>
        public int Seconds { get; init; }

        /// <summary>The working set at the end of the match, before the game went back to the menu.</summary>
        public double InPlayMB { get; init; }

        /// <summary>The largest that the atlas grew, and the managed heap's committed memory, from the arena's load on.</summary>
        public double MostAtlasMegapixels { get; init; }

        public double MostManagedMB { get; init; }
    }

    /// <summary>
    /// The process's memory as the kernel counts it: what it holds now, the most it has held, and the part of it that is
    /// neither mapped from files nor committed to the managed heap, which is the native side: textures, decoded sound,
    /// the vector library's drawings and the runtime's own. The most held is counted from the last
    /// <see cref="ForgetPeak"/>, so that each match has its own.
    /// </summary>
    private readonly record struct Memory(double ResidentMB, double PeakMB, double NativeMB)
    {
        public static void ForgetPeak() => File.WriteAllText("/proc/self/clear_refs", "5");

        public static Memory Now()
        {
            var status = File.ReadLines("/proc/self/status")
                .Select(line => line.Split(':', 2))
                .Where(pair => pair.Length == 2 && pair[1].EndsWith(" kB"))
                .ToDictionary(pair => pair[0], pair => double.Parse(pair[1].Trim().Split(' ')[0]) / 1024);
            var managed = GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0;
            return new(Math.Round(status["VmRSS"], 1), Math.Round(status["VmHWM"], 1), Math.Round(status["RssAnon"] - managed, 1));
        }
    }
}
