using System.Diagnostics;
using System.Runtime;
using ArtificialIntelligence;
using Brawlvane.Combat;
using Brawlvane.Core;
using Brawlvane.Desktop;
using Brawlvane.Engine.Physics;
using Brawlvane.Match;
using Flopnik.Settings;

namespace Brawlvane.Workbench;

/// <summary>
/// Times the busiest bot arena with four fighters: a player who runs, jumps and shoots, and three bots. Frames are drawn
/// through the desktop renderer at 1280x720, and compared with a floor drawn in the same run, so that machines of
/// different speed give comparable ratios. Last, a published game is started in a real window to time its first frame,
/// and raced from outside against a peer.
/// <c>--arena all</c> times instead the reload of every arena that a player reaches, the bots' and the story's.
/// </summary>
internal static class BenchVerb
{
    /// <summary>The window that every figure of the bench is drawn in, the start race's too.</summary>
    public const int Width = 1280, Height = 720;
    private const int Bots = 3;
    private const float WarmUpSeconds = 2;
    private const float MeasuredSeconds = 20;
    /// <summary>How long each gun is fired after it is first taken; its worst frame counts as its first use.</summary>
    private const float FirstUseSeconds = 1.5f;
    /// <summary>How long each arena is played before its reload is timed: its countdown and first fill of the pools.</summary>
    private const int PlayedFramesBeforeReload = 90;

    public static Outcome Run(Arguments arguments)
    {
        var game = arguments.Option("--game");
        var headlessOnly = arguments.Flag("--headless");
        var chosen = arguments.Option("--arena");
        var firstUsesOnly = arguments.Flag("--first-uses");
        var aheadOfTime = arguments.Flag("--published");
        var startOnly = arguments.Flag("--start");
        var skipStart = arguments.Flag("--no-start") || headlessOnly || firstUsesOnly;
        arguments.End();
        if (startOnly)
        {
            var started = new Dictionary<string, object>();
            FirstStart.Measure(game, started);
            return new(started);
        }
        if (aheadOfTime)
            return CompiledAhead.Run(firstUsesOnly, headlessOnly, chosen);
        var home = Directory.CreateTempSubdirectory("brawlvane-bench-").FullName;
        try
        {
            PractisedPlayer.WriteTo(home);
            var figures = new Dictionary<string, object>();
            using (var run = Games.Boot(home))
            {
                run.Until(() => Scenes.ActiveName == "Menu");
                (StaticSettings.IsThisGameThisBot, StaticSettings.botCount) = (true, Bots);
                using var viewer = new Viewer(run.Runtime);
                viewer.Resize(Width, Height);
                if (chosen == "all")
                    return new(MeasureReloads(run, viewer));
                var bench = new Bench(run, viewer, chosen ?? Busiest(run));
                if (firstUsesOnly)
                {
                    // As in the whole bench: the arena loaded, then loaded again.
                    bench.Load();
                    bench.Load();
                    MeasureFirstUses(bench, figures);
                }
                else if (headlessOnly)
                {
                    // Played once before it is timed, so that the code is as warm as after the rest of the bench.
                    bench.Headless(MeasuredSeconds);
                    MeasureHeadless(bench, figures);
                }
                else
                    Measure(bench, figures);
            }
            if (!skipStart)
                FirstStart.Measure(game, figures);
            return new(figures);
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>The bot arena with the most objects once it stands.</summary>
    private static string Busiest(HeadlessRun run)
    {
        var levels = LevelSettings.Current.botLevels;
        return levels.easeLevelNames.Concat(levels.levelNames).Distinct().MaxBy(arena =>
        {
            run.Open(arena);
            return Scenes.ActiveObjects().Count();
        })!;
    }

    /// <summary>
    /// Every bot arena and story level, each played for a moment and then reloaded; its reload counts to the end of the new
    /// arena's first frame, whose first physics step does more than any later one.
    /// </summary>
    private static Dictionary<string, object> MeasureReloads(HeadlessRun run, Viewer viewer)
    {
        var levels = LevelSettings.Current.botLevels;
        var arenas = levels.easeLevelNames.Concat(levels.levelNames)
            .Concat(StoryModSettings.Read().story.Select(level => level.LevelName)).Distinct();
        var reloads = new Dictionary<string, object>();
        var totals = new List<(string Arena, double Ms)>();
        foreach (var arena in arenas)
        {
            var bench = new Bench(run, viewer, arena);
            var jit = JitInfo.GetCompilationTime(currentThread: true);
            var firstLoad = bench.Load() + bench.FirstFrame().Ms;
            var firstLoadJit = JitInfo.GetCompilationTime(currentThread: true) - jit;
            bench.Frames(PlayedFramesBeforeReload);
            jit = JitInfo.GetCompilationTime(currentThread: true);
            var pictures = bench.Counters.Sprites;
            var reload = bench.Load();
            // A bot arena draws new heroes at each load, whose pictures are made at its first picture.
            var picturesAdded = bench.Counters.Sprites - pictures;
            var (first, step, solver) = bench.FirstFrame();
            var reloadJit = JitInfo.GetCompilationTime(currentThread: true) - jit;
            totals.Add((arena, reload + first));
            reloads[arena] = new Dictionary<string, double>
            {
                ["firstLoadMs"] = Math.Round(firstLoad, 1),
                ["firstLoadCompilingMs"] = Math.Round(firstLoadJit.TotalMilliseconds, 1),
                ["totalMs"] = Math.Round(reload + first, 1),
                ["compilingMs"] = Math.Round(reloadJit.TotalMilliseconds, 1),
                ["toFirstPictureMs"] = Math.Round(reload, 1),
                ["firstFrameMs"] = Math.Round(first, 1),
                ["firstStepMs"] = Math.Round(step, 1),
                ["firstStepPhysicsLibraryMs"] = Math.Round(solver, 1),
                ["picturesAdded"] = picturesAdded,
            };
        }
        totals.Sort((a, b) => a.Ms.CompareTo(b.Ms));
        return new()
        {
            ["arenaReloads"] = reloads,
            ["reloadMedianMs"] = Math.Round(totals[totals.Count / 2].Ms, 1),
            ["reloadWorst"] = new { arena = totals[^1].Arena, ms = Math.Round(totals[^1].Ms, 1) },
        };
    }

    private static void Measure(Bench bench, Dictionary<string, object> figures)
    {
        figures["arena"] = bench.Arena;
        figures["arenaLoadMs"] = Math.Round(bench.Load(), 1);
        var before = bench.Counters;
        figures["arenaReloadMs"] = Math.Round(bench.Load(), 1);
        var after = bench.Counters;
        // Whether the reload threw the atlas away and rasterised all that it shows again, and what the atlas holds then.
        figures["arenaReloadAtlasAfresh"] = after.Afresh - before.Afresh;
        figures["arenaReloadAtlasMegapixels"] = Math.Round(after.AtlasPixels / 1e6, 1);
        figures["arenaReloadStagesMs"] = new Dictionary<string, double>(bench.Stages);
        figures["arenaReloadCollections"] = Scenes.LastLoad.Collections;
        figures["arenaReloadSlowestStartsMs"] = Scenes.LastLoad.StartsByClass.OrderByDescending(each => each.Value).Take(4)
            .ToDictionary(each => each.Key.Name, each => Math.Round(each.Value.TotalMilliseconds, 1));
        MeasureFirstUses(bench, figures);

        bench.Load();
        bench.Warm(WarmUpSeconds);
        var drawn = bench.Drawn(MeasuredSeconds);
        figures["frameMedianMs"] = Math.Round(drawn.Median, 3);
        figures["frameP99Ms"] = Math.Round(drawn.P99, 3);
        figures["frameWorstMs"] = Math.Round(drawn.Worst, 3);
        figures["bytesPerFrame"] = drawn.BytesPerFrame;

        var floor = bench.Floor();
        figures["floorMedianMs"] = Math.Round(floor, 3);
        figures["frameToFloorRatio"] = Math.Round(drawn.Median / floor, 2);

        MeasureHeadless(bench, figures);
    }

    /// <summary>
    /// Each gun's worst frame as it is first taken and fired, and the same again, which shows what the first use itself
    /// cost apart from what any frame of the fight may cost; with each worst frame taken apart.
    /// </summary>
    private static void MeasureFirstUses(Bench bench, Dictionary<string, object> figures)
    {
        figures["arena"] = bench.Arena;
        bench.Warm(WarmUpSeconds);
        figures["fighters"] = Scenes.FindAll<FighterBody>().Count;
        using var stages = new FrameStages();
        var first = bench.FirstUses(stages);
        var second = bench.FirstUses(stages);
        FrameStages.Stop(bench.Runtime);
        FrameStages.AwaitEvents();
        figures["firstUseWorstMs"] = first.ToDictionary(each => each.Key, each => Math.Round(each.Value.Worst.Ms, 2));
        figures["secondUseWorstMs"] = second.ToDictionary(each => each.Key, each => Math.Round(each.Value.Worst.Ms, 2));
        // What a gun costs on every frame that it fires, apart from its first use.
        figures["secondUseMedianMs"] = second.ToDictionary(each => each.Key, each => Math.Round(each.Value.MedianMs, 2));
        figures["secondUseMedianCpuMs"] = second.ToDictionary(each => each.Key, each => Math.Round(each.Value.MedianCpuMs, 2));
        figures["firstUseWorstFrames"] = first.ToDictionary(each => each.Key, each => stages.Describe(each.Value.Worst));
        figures["secondUseWorstFrames"] = second.ToDictionary(each => each.Key, each => stages.Describe(each.Value.Worst));
    }

    /// <summary>The figures of play without a picture, on their own when the bench is asked for them alone.</summary>
    private static void MeasureHeadless(Bench bench, Dictionary<string, object> figures)
    {
        figures["arena"] = bench.Arena;
        bench.Load();
        bench.Warm(WarmUpSeconds);
        var headless = bench.Headless(MeasuredSeconds);
        figures["stepMs"] = Math.Round(headless.StepMs, 3);
        figures["physicsLibraryStepMs"] = Math.Round(headless.SolverMs, 3);
        figures["stepToPhysicsRatio"] = Math.Round(headless.StepMs / headless.SolverMs, 2);
        figures["realTimeFactor"] = Math.Round(headless.RealTimeFactor, 1);
        figures["headlessBytesPerFrame"] = headless.BytesPerFrame;
        figures["physicsLibraryBytesPerFrame"] = headless.SolverBytesPerFrame;
        figures["benchPeakMemoryMb"] = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
    }

    private sealed class Bench(HeadlessRun run, Viewer viewer, string arena)
    {
        private readonly List<double> frames = [];
        private int frame;
        private double logicMs, drawMs;

        public string Arena => arena;

        public DrawingCounters Counters => viewer.Counters;

        public Runtime Runtime => run.Runtime;

        /// <summary>The last load's stages, in ms: the old scene's last frame, the scene change's own, and the first picture.</summary>
        public Dictionary<string, double> Stages { get; } = [];

        /// <summary>Loads the arena again and runs to its first frame, in ms.</summary>
        public double Load()
        {
            var compiling = JitInfo.GetCompilationTime(currentThread: true);
            var clock = Stopwatch.StartNew();
            run.Open(arena);
            var opened = clock.Elapsed.TotalMilliseconds;
            viewer.Show();
            var ms = clock.Elapsed.TotalMilliseconds;
            var load = Scenes.LastLoad;
            (TimeSpan Time, string Stage)[] stages = [(load.Teardown, "teardown"), (load.Build, "build"), (load.Wake, "wake"),
                (load.Start, "start"), (load.Layout, "layout")];
            Stages.Clear();
            Stages["lastFrameOfOldScene"] = Math.Round(opened - stages.Sum(each => each.Time.TotalMilliseconds), 1);
            foreach (var (time, stage) in stages)
                Stages[stage] = Math.Round(time.TotalMilliseconds, 1);
            Stages["firstDraw"] = Math.Round(ms - opened, 1);
            // Spent within the stages above, not beside them: waiting for garbage collection and compiling code run for the first time.
            Stages["collectionPause"] = Math.Round(load.CollectionPause.TotalMilliseconds, 1);
            Stages["compiling"] = Math.Round((JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds, 1);
            // The offer of one more chance would hold the fight still while it waits for an answer.
            CustomOffer.instance?.useOneMoreChanceForBotLevels = false;
            return ms;
        }

        /// <summary>The first frame after a load, in ms, and of it the physics steps and the physics library's share.</summary>
        public (double Ms, double StepMs, double SolverMs) FirstFrame()
        {
            var (steps, solver) = (run.Runtime.StepTime, PhysicsWorld.Current.SolverTime);
            var ms = Step(draw: true);
            return (ms, (run.Runtime.StepTime - steps).TotalMilliseconds, (PhysicsWorld.Current.SolverTime - solver).TotalMilliseconds);
        }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
                Step(draw: true);
        }

        /// <summary>Plays until the round has begun and then a little longer.</summary>
        public void Warm(float seconds)
        {
            while (!StaticSettings.IsGameStarted)
                Step(draw: true);
            for (var i = 0; i < seconds / HeadlessRun.FrameLength; i++)
                Step(draw: true);
        }

        /// <summary>
        /// The worst frame in the first moments of each gun, in the player's hands and firing, and the median of their
        /// times and of the game thread's own time, in ms.
        /// </summary>
        public Dictionary<string, (FrameStages.Frame Worst, double MedianMs, double MedianCpuMs)> FirstUses(FrameStages stages)
        {
            var worst = new Dictionary<string, (FrameStages.Frame, double, double)>();
            var cpu = new List<double>();
            foreach (var kind in Guns.All)
            {
                var reloaded = KeepFighting();
                var player = Person.Player.LocalPlayerInstance!;
                // Taking the gun counts toward the first frame after it.
                var before = stages.Take(viewer, run.Runtime);
                var started = Stopwatch.GetTimestamp();
                var gun = ObjectPooler.instance!.GetPooledObject(Guns.Template(kind), player.Transform.Position)!;
                gun.Active = true;
                player.Require<Person.Player>().gunPos.GetGun(gun.Require<RigidBody>());
                var taking = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                FrameStages.Frame? most = null;
                frames.Clear();
                cpu.Clear();
                for (var i = 0; i < FirstUseSeconds / HeadlessRun.FrameLength; i++)
                {
                    if (i > 0)
                        before = stages.Take(viewer, run.Runtime);
                    Step(draw: true, fire: true);
                    var measured = stages.Since(before, viewer, run.Runtime, logicMs + taking, drawMs) with
                    {
                        Place = (i, reloaded),
                    };
                    taking = 0;
                    frames.Add(measured.Ms);
                    cpu.Add(measured.CpuMs);
                    if (most is not { } known || measured.Ms > known.Ms)
                        most = measured;
                }
                frames.Sort();
                cpu.Sort();
                worst[kind.ToString()] = (most!.Value, frames[frames.Count / 2], cpu[cpu.Count / 2]);
            }
            return worst;
        }

        public (double Median, double P99, double Worst, long BytesPerFrame) Drawn(float seconds)
        {
            var count = (int)(seconds / HeadlessRun.FrameLength);
            frames.Clear();
            var allocated = 0L;
            while (frames.Count < count)
            {
                KeepFighting();
                var before = GC.GetTotalAllocatedBytes(precise: true);
                frames.Add(Step(draw: true));
                allocated += GC.GetTotalAllocatedBytes(precise: true) - before;
            }
            frames.Sort();
            return (frames[count / 2], frames[(int)(count * 0.99)], frames[^1], allocated / count);
        }

        public (double StepMs, double SolverMs, double RealTimeFactor, long BytesPerFrame, long SolverBytesPerFrame) Headless(
            float seconds)
        {
            var count = (int)(seconds / HeadlessRun.FrameLength);
            var (steps, physics) = (run.Runtime.StepTime, PhysicsWorld.Current.SolverTime);
            var stepCount = run.Runtime.StepCount;
            var (wall, allocated, solverAllocated) = (0L, 0L, 0L);
            for (var i = 0; i < count; i++)
            {
                // A reload between rounds is timed on its own.
                if (KeepFighting())
                    (steps, physics, stepCount) = (run.Runtime.StepTime, PhysicsWorld.Current.SolverTime, run.Runtime.StepCount);
                var (before, solverBefore) = (GC.GetTotalAllocatedBytes(precise: true), PhysicsWorld.Current.SolverBytes);
                var started = Stopwatch.GetTimestamp();
                Step(draw: false);
                wall += Stopwatch.GetTimestamp() - started;
                allocated += GC.GetTotalAllocatedBytes(precise: true) - before;
                solverAllocated += PhysicsWorld.Current.SolverBytes - solverBefore;
            }
            var stepped = run.Runtime.StepCount - stepCount;
            var stepMs = (run.Runtime.StepTime - steps).TotalMilliseconds / stepped;
            var solverMs = (PhysicsWorld.Current.SolverTime - physics).TotalMilliseconds / stepped;
            return (stepMs, solverMs, seconds / Stopwatch.GetElapsedTime(0, wall).TotalSeconds, allocated / count,
                solverAllocated / count);
        }

        /// <summary>Two full-screen layers and 500 small sprites, as the median of a few hundred frames, in ms.</summary>
        public double Floor()
        {
            var list = new DrawList();
            var layers = new[] { Art.Get("ui/backdrop"), Art.Get("ui/backdrop-jungle") };
            var small = new[] { Art.Get("ui/icons#coin"), Art.Get("ui/icons#star"), Art.Get("ui/icons#energy") };
            var random = new Random(1);
            var sprites = Enumerable.Range(0, 500).Select(_ => (Sprite: small[random.Next(small.Length)],
                At: new Vector2(random.NextSingle() * Width, random.NextSingle() * Height), Turn: random.NextSingle())).ToArray();
            var times = new List<double>();
            for (var i = 0; i < 400; i++)
            {
                var started = Stopwatch.GetTimestamp();
                list.Reset(new(Width, Height));
                foreach (var layer in layers)
                {
                    var scale = MathF.Max(Width / layer.Size.X, Height / layer.Size.Y);
                    list.AddSprite(layer, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(Width / 2f, Height / 2f),
                        Color.White.WithAlpha(layer == layers[0] ? 1 : 0.5f));
                }
                foreach (var (sprite, at, turn) in sprites)
                {
                    var scale = 32 / MathF.Max(sprite.Size.X, sprite.Size.Y);
                    list.AddSprite(sprite, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(turn + i * 0.01f)
                        * Matrix3x2.CreateTranslation(at), Color.White);
                }
                viewer.Show(list);
                if (i >= 100)
                    times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            times.Sort();
            return times[times.Count / 2];
        }

        /// <summary>Starts the round afresh once it is over, so that the measured frames are of a fight; true when it did.</summary>
        private bool KeepFighting()
        {
            var player = Person.Player.LocalPlayerInstance?.Get<Person.Player>();
            if (player is { alive: true } && Scenes.FindAll<Bot>().Exists(bot => bot.alive) && StaticSettings.IsGameStarted)
                return false;
            Load();
            Warm(0.5f);
            return true;
        }

        /// <summary>Plays one frame and, when asked, draws it; returns its time in ms.</summary>
        private double Step(bool draw, bool fire = false)
        {
            Play(run, frame++, fire);
            var started = Stopwatch.GetTimestamp();
            run.Frames();
            logicMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (draw)
                viewer.Show();
            var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            drawMs = ms - logicMs;
            return ms;
        }
    }

    /// <summary>Runs back and forth, jumps now and then, and shoots at the far side half the time or, when asked, always.</summary>
    private static void Play(HeadlessRun run, int frame, bool fire)
    {
        var input = run.Runtime.Input;
        var (second, tick) = (frame / 60, frame % 60);
        if (tick == 0)
        {
            input.KeyUp(second % 2 == 0 ? Key.A : Key.D);
            input.KeyDown(second % 2 == 0 ? Key.D : Key.A);
        }
        if (tick == 30)
            input.KeyDown(Key.Space);
        if (tick == 32)
            input.KeyUp(Key.Space);
        var aim = run.Runtime.ScreenSize * new Vector2(second % 4 < 2 ? 0.85f : 0.15f, 0.5f);
        if (tick == 10 && (fire || second % 2 == 0))
            input.PointerDown(Pointer.MouseId, aim);
        if (tick == 50)
            input.PointerUp(Pointer.MouseId, aim);
    }
}
