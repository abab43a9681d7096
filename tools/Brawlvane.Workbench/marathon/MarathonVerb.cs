using Brawlvane.Core;
using Brawlvane.Engine.Audio;
using Brawlvane.Game;
using Brawlvane.Services.Backend;
using Flopnik.Settings;

namespace Brawlvane.Workbench;

/// <summary>
/// Bot matches one after another in one game, each from the menu and back, with the player fighting as a sensible player
/// would; after each, back in the menu, it counts what a leak would grow: managed memory, objects, static event
/// handlers, sound sources and voices, and with <c>--window</c> what the desktop renderer keeps in its atlas. It prints
/// the first ten matches against the last ten.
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
        arguments.End();
        var home = Directory.CreateTempSubdirectory("brawlvane-marathon-").FullName;
        try
        {
            PractisedPlayer.WriteTo(home);
            return Play(home, count, window);
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private static Outcome Play(string home, int count, bool window)
    {
        var run = new HeadlessRun(Games.Catalog(), home, seed: 1);
        using var backend = new SteadyBackend(BuiltInBackend.Open());
        run.Runtime.Services.Bind<IBackendLink>(backend);
        var speakers = run.Runtime.Services.Bind(new CountingSpeakers(run));
        run.Runtime.Services.Bind<IAudioOutput>(speakers);
        BrawlvaneGame.Start(run.Runtime);
        using var viewer = window ? new Brawlvane.Desktop.Viewer(run.Runtime) : null;
        viewer?.Resize(1280, 720);
        void Frames(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                backend.Settle();
                run.Frames();
                if (viewer is not null && Time.FrameCount % DrawEvery == 0)
                    viewer.Picture(PictureFormat.Jpeg);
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
        var arenas = LevelSettings.Current.botLevels.levelNames;
        List<Sample> samples = [];
        var unfinished = 0;
        for (var match = 1; match <= count; match++)
        {
            var arena = arenas[(match - 1) % arenas.Count];
            (StaticSettings.IsThisGameThisBot, StaticSettings.botCount) = (true, 1);
            Brawlvane.Match.BotSkinManager.SetRandomBotObject();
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
            if (frames >= LongestMatch / HeadlessRun.FrameLength)
                unfinished++;
            Frames(180);
            run.Open(MenuScene.Name);
            Frames(120);
            var sample = Measure(run, speakers, viewer, arena) with { Seconds = (int)(frames * HeadlessRun.FrameLength) };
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
            components = Compare(each => each.Components),
            staticSubscribers = Compare(each => each.Subscribers),
            audioSources = Compare(each => each.AudioSources),
            liveVoices = Compare(each => each.Voices),
            atlasMegapixels = window ? Compare(each => each.AtlasMegapixels) : null,
            atlasPages = window ? Compare(each => each.AtlasPages) : null,
            spritePictures = window ? Compare(each => each.Sprites) : null,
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
        return new(arena,
            Math.Round(GC.GetTotalMemory(forceFullCollection: false) / 1048576.0, 1),
            Math.Round(Environment.WorkingSet / 1048576.0, 1),
            objects,
            run.Runtime.StaticSubscribers,
            Scenes.FindAll<AudioSource>(includeInactive: true).Count,
            speakers.Live,
            Math.Round((drawing?.AtlasPixels ?? 0) / 1e6, 1),
            drawing?.Pages ?? 0,
            drawing?.Sprites ?? 0,
            drawing?.Afresh ?? 0,
            drawing?.AfreshInPlay ?? 0);
    }

    private sealed record Sample(
        string Arena, double ManagedMB, double WorkingSetMB, int Components, int Subscribers, int AudioSources, int Voices,
        double AtlasMegapixels, int AtlasPages, int Sprites, int Afresh, int AfreshInPlay)
    {
        /// <summary>How long the match was fought.</summary>
        public int Seconds { get; init; }
    }
}
