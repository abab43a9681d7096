using System.Diagnostics;
using Brawlvane.Combat;
using Brawlvane.Match;

namespace Brawlvane.Workbench;

/// <summary>
/// Times the busiest arena with four fighters: a player who runs, jumps and aims, and three others. The slowest frames
/// are compared with the floor, the median frame of the same arena once its fighters are gone, so that machines of
/// different speed give comparable ratios.
/// </summary>
internal static class BenchVerb
{
    private const float WarmUpSeconds = 2;
    private const float MeasuredSeconds = 20;

    public static Outcome Run(Arguments arguments)
    {
        arguments.End();
        var home = Directory.CreateTempSubdirectory("brawlvane-bench-").FullName;
        try
        {
            PractisedPlayer.WriteTo(home);
            using var run = Games.Boot(home);
            run.Until(() => Scenes.ActiveName == "Menu");
            return new(Measure(run, Busiest(run)));
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>The arena with the most objects once it stands.</summary>
    private static string Busiest(HeadlessRun run) => Arenas.All.MaxBy(arena =>
    {
        run.Open(arena);
        return Scenes.ActiveObjects().Count();
    })!;

    private static object Measure(HeadlessRun run, string arena)
    {
        run.Runtime.ScreenSize = new(1920, 1080);
        var clock = Stopwatch.StartNew();
        Scenes.Load(arena);
        run.Frames();
        var arenaLoadMs = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        run.Frames();
        var firstFrameMs = clock.Elapsed.TotalMilliseconds;

        var spawner = Scenes.Find<MultiplayerManager>()!;
        spawner.SpawnTarget(new(-6, 0));
        spawner.SpawnTarget(new(6, 0));
        var steps = new SceneObject("StepClock").Add(new StepClock());
        var timer = new SceneObject("StepClockEnd").Add(new StepClockEnd { clock = steps });
        run.Seconds(WarmUpSeconds);

        var frames = new List<double>();
        var list = new DrawList();
        steps.Reset();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var wall = Stopwatch.StartNew();
        for (var frame = 0; frame < MeasuredSeconds / HeadlessRun.FrameLength; frame++)
        {
            Play(run, frame);
            var started = Stopwatch.GetTimestamp();
            run.Frames();
            run.Runtime.Draw(list);
            frames.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        var seconds = wall.Elapsed.TotalSeconds;
        var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / frames.Count;
        _ = timer;
        frames.Sort();
        var p99 = frames[(int)(frames.Count * 0.99)];
        var fighters = Scenes.FindAll<Person.Player>().Count;
        var floor = Floor(run);
        return new
        {
            arena,
            fighters,
            stepToPhysicsRatio = Math.Round(steps.Ratio, 3),
            realTimeFactor = Math.Round(MeasuredSeconds / seconds, 2),
            bytesPerFrame,
            frameP99Ms = Math.Round(p99, 3),
            frameToFloorRatio = Math.Round(p99 / floor, 1),
            arenaLoadMs = Math.Round(arenaLoadMs, 1),
            firstFrameMs = Math.Round(firstFrameMs, 1),
            peakMemoryMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024),
        };
    }

    /// <summary>What a frame of the same arena costs with no fighter in it, as the median of a few hundred, in ms.</summary>
    private static double Floor(HeadlessRun run)
    {
        foreach (var fighter in Scenes.FindAll<Person.Player>())
            fighter.Owner.Destroy();
        Person.Player.LocalPlayerInstance = null;
        run.Seconds(1);
        var frames = new List<double>();
        var list = new DrawList();
        for (var frame = 0; frame < 600; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            run.Frames();
            run.Runtime.Draw(list);
            frames.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        frames.Sort();
        return Math.Max(frames[frames.Count / 2], 1e-6);
    }

    /// <summary>Runs back and forth, jumps now and then, and holds the mouse on the far fighter half the time.</summary>
    private static void Play(HeadlessRun run, int frame)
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
        var aim = run.Runtime.ScreenSize * new Vector2(0.8f, 0.5f);
        if (tick == 10 && second % 2 == 0)
            input.PointerDown(Pointer.MouseId, aim);
        if (tick == 50 && second % 2 == 0)
            input.PointerUp(Pointer.MouseId, aim);
    }

    /// <summary>
    /// Notes when the game's own physics hooks begin; with <see cref="StepClockEnd"/> it tells the time of a whole step from
    /// the solver's share of it.
    /// </summary>
    private sealed class StepClock : Component
    {
        private long stepStart, hooksEnd, whole, solver;

        public StepClock() => Order = int.MinValue;

        public double Ratio => solver == 0 ? 0 : (double)whole / solver;

        public void Reset() => whole = solver = stepStart = hooksEnd = 0;

        public void HooksEnded() => hooksEnd = Stopwatch.GetTimestamp();

        protected override void OnPhysicsStep() => Mark();

        protected override void OnFrame() => Mark();

        /// <summary>What ran since the hooks ended was the solver; since the step began, the whole step.</summary>
        private void Mark()
        {
            var now = Stopwatch.GetTimestamp();
            if (hooksEnd > stepStart && stepStart > 0)
            {
                whole += now - stepStart;
                solver += now - hooksEnd;
            }
            stepStart = Time.InPhysicsStep ? now : 0;
        }
    }

    private sealed class StepClockEnd : Component
    {
        public required StepClock clock;

        public StepClockEnd() => Order = int.MaxValue;

        protected override void OnPhysicsStep() => clock.HooksEnded();
    }
}
