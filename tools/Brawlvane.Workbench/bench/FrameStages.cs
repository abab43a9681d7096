using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;
using Brawlvane.Combat;
using Brawlvane.Core;
using Brawlvane.Desktop;
using Flopnik.HealthSystem;

namespace Brawlvane.Workbench;

/// <summary>
/// Takes a slow frame apart: the game's own work and the drawing, the pictures and glyphs made, the methods that the
/// compiler had to compile on the game's thread, collections, deaths and match pictures. The compiler reports through
/// the runtime's events, which arrive a little later on a thread of their own, so the frames are read once they are over.
/// </summary>
internal sealed class FrameStages : EventListener
{
    private const int RuntimeJitKeyword = 0x10;
    private const int JittingStarted = 145, MethodLoaded = 143;

    /// <summary>Compilations on the game's thread: when they began and ended, and what.</summary>
    private readonly ConcurrentQueue<(DateTime At, long Thread, int Id, string Method)> events = new();

    private readonly long gameThread = GetThreadId();

    /// <summary>A frame as it was measured, before the compiler's events for it are in.</summary>
    /// <summary>
    /// A frame's figures. <paramref name="CpuMs"/> is the time that the game's thread ran: well below <paramref name="Ms"/>,
    /// the machine's other work held the thread up.
    /// </summary>
    public readonly record struct Frame(
        DateTime Start, DateTime End, double Ms, double CpuMs, double LogicMs, double StepsMs, double DrawMs, long Pictures,
        double PicturesMs, string[] PictureNames, int AtlasAfresh, double AtlasMegapixels, Dictionary<string, double> SlowestClasses,
        int Collections, int Deaths, int MatchPictures)
    {
        /// <summary>The frame's place among the frames of the gun's use, and whether the round was started afresh first.</summary>
        public (int Index, bool AfterReload) Place { get; init; }

        /// <summary>The camera's size, in world units, before and after the frame.</summary>
        public (float Before, float After) CameraSize { get; init; }
    }

    /// <summary>The pictures and glyphs rasterised since the last frame began.</summary>
    private readonly List<string> made = [];

    /// <summary>The time of the hooks and routines of the frame, by class.</summary>
    private readonly Dictionary<Type, TimeSpan> classes = [];

    /// <summary>What a frame holds; call before its work.</summary>
    public Snapshot Take(Viewer viewer, Runtime runtime)
    {
        viewer.PicturesMade = made;
        made.Clear();
        classes.Clear();
        runtime.TimesByClass = classes;
        return new(DateTime.UtcNow, Stopwatch.GetTimestamp(), ThreadCpu(), runtime.StepTime, viewer.Counters,
            GC.CollectionCount(0), Dead(), Screenshots(), CameraSize());
    }

    /// <summary>The frame since <paramref name="before"/>; call after its work.</summary>
    public Frame Since(in Snapshot before, Viewer viewer, Runtime runtime, double logicMs, double drawMs)
    {
        var counters = viewer.Counters;
        return new(before.At, DateTime.UtcNow, Stopwatch.GetElapsedTime(before.Ticks).TotalMilliseconds,
            (ThreadCpu() - before.Cpu).TotalMilliseconds, logicMs, (runtime.StepTime - before.Steps).TotalMilliseconds, drawMs,
            counters.Made - before.Counters.Made, (counters.Making - before.Counters.Making).TotalMilliseconds, [.. made.Take(8)],
            counters.Afresh - before.Counters.Afresh, Math.Round(counters.AtlasPixels / 1e6, 1),
            classes.OrderByDescending(each => each.Value).Take(4)
                .ToDictionary(each => each.Key.Name, each => Math.Round(each.Value.TotalMilliseconds, 2)),
            GC.CollectionCount(0) - before.Collections, Math.Max(0, Dead() - before.Dead), Screenshots() - before.Screenshots)
        {
            CameraSize = (before.CameraSize, CameraSize()),
        };
    }

    /// <summary>The frame's figures, with what was compiled in it; call after the last frame, once its events are in.</summary>
    public Dictionary<string, object> Describe(in Frame frame)
    {
        var (compiled, starts) = (new List<(string Method, double Ms)>(), new Dictionary<long, (DateTime At, string Method)>());
        foreach (var (at, thread, id, method) in events)
        {
            if (thread != gameThread || at < frame.Start || at > frame.End)
                continue;
            if (id == JittingStarted)
                starts[thread] = (at, method);
            else if (starts.Remove(thread, out var start))
                compiled.Add((start.Method, (at - start.At).TotalMilliseconds));
        }
        return new()
        {
            ["ms"] = Math.Round(frame.Ms, 2),
            ["frame"] = frame.Place.Index,
            ["afterReload"] = frame.Place.AfterReload,
            ["cameraSize"] = new[] { Math.Round(frame.CameraSize.Before, 3), Math.Round(frame.CameraSize.After, 3) },
            ["cpuMs"] = Math.Round(frame.CpuMs, 2),
            ["logicMs"] = Math.Round(frame.LogicMs, 2),
            ["stepsMs"] = Math.Round(frame.StepsMs, 2),
            ["drawMs"] = Math.Round(frame.DrawMs, 2),
            ["pictures"] = frame.Pictures,
            ["picturesMs"] = Math.Round(frame.PicturesMs, 2),
            ["firstPictures"] = frame.PictureNames,
            ["atlasAfresh"] = frame.AtlasAfresh,
            ["atlasMegapixels"] = frame.AtlasMegapixels,
            ["slowestClassesMs"] = frame.SlowestClasses,
            ["compiled"] = compiled.Count,
            ["compilingMs"] = Math.Round(compiled.Sum(each => each.Ms), 2),
            ["slowestCompiled"] = compiled.OrderByDescending(each => each.Ms).Take(5).Select(each => each.Method).ToArray(),
            ["collections"] = frame.Collections,
            ["deaths"] = frame.Deaths,
            ["matchPictures"] = frame.MatchPictures,
        };
    }

    /// <summary>Stops the timing by class.</summary>
    public static void Stop(Runtime runtime) => runtime.TimesByClass = null;

    /// <summary>Gives the runtime a moment to hand over the last frames' events.</summary>
    public static void AwaitEvents() => Thread.Sleep(1500);

    public readonly record struct Snapshot(
        DateTime At, long Ticks, TimeSpan Cpu, TimeSpan Steps, DrawingCounters Counters, int Collections, int Dead, int Screenshots,
        float CameraSize);

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)RuntimeJitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventId is not (JittingStarted or MethodLoaded) || written.Payload is not { } payload)
            return;
        var method = written.EventId == JittingStarted && written.PayloadNames is { } names
            ? $"{payload[names.IndexOf("MethodNamespace")]}.{payload[names.IndexOf("MethodName")]}"
            : "";
        events?.Enqueue((written.TimeStamp.ToUniversalTime(), written.OSThreadId, written.EventId, method));
    }

    private static float CameraSize() => Camera.Main?.size ?? 0;

    private static int Dead() => Scenes.FindAll<Health>().Count(health => !health.alive);

    private static int Screenshots() => Screenshot.Current is { } pictures
        ? (pictures.screenTaken ? 1 : 0) + (pictures.on25Taken ? 1 : 0) + (pictures.on30Taken ? 1 : 0)
        : 0;

    private const int ThreadCpuClock = 3;

    private static TimeSpan ThreadCpu()
    {
        _ = GetTime(ThreadCpuClock, out var time);
        return TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / 100);
    }

    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out TimeSpec time);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();
}
