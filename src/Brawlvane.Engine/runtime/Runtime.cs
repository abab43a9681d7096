namespace Brawlvane.Engine;

/// <summary>
/// One running game: its scenes, time, input and systems. It has no window; a host calls <see cref="Frame"/> and
/// <see cref="Draw"/>. Facades such as <see cref="Time"/> speak of the runtime that last ran on the calling thread.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? current;

    /// <summary>A count that no game reads, so that nothing passes from one game to the next through it.</summary>
    private static readonly global::System.Runtime.CompilerServices.StrongBox<long> framesRun = new();

    private readonly Dictionary<Type, RuntimeSystem> systemsByType = [];
    private readonly global::System.Collections.Concurrent.ConcurrentQueue<Action> posted = new();
    private RuntimeSystem[] systems = [];
    private long stepTicks;
    private bool disposed;

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Random = new Random(options.Seed);
        CosmeticRandom = new Random(~options.Seed);
        ScreenSize = new(options.ScreenWidth, options.ScreenHeight);
        Graph = new SceneGraph(this);
        MakeCurrent();
    }

    /// <summary>Raised for every line of the engine log.</summary>
    public event Action<LogEntry>? Logged;

    public static Runtime Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    /// <summary>Frames run by all the games of the process, so that a watcher can tell a stuck program from a slow one.</summary>
    public static long FramesRun => Interlocked.Read(ref framesRun.Value);

    public RuntimeOptions Options { get; }
    /// <summary>What the host provides; every scene's injection sees it too.</summary>
    public Container Services { get; } = new();
    /// <summary>Where the host reports keys, pointers and focus.</summary>
    public InputState Input { get; } = new();
    /// <summary>The size of the picture, in pixels.</summary>
    public Vector2 ScreenSize { get; set; }
    public bool QuitRequested { get; internal set; }
    /// <summary>The wall-clock time spent in physics steps so far, game logic and the physics library together.</summary>
    public TimeSpan StepTime => global::System.Diagnostics.Stopwatch.GetElapsedTime(0, stepTicks);
    public int StepCount { get; private set; }

    /// <summary>
    /// When set, the time of every hook and routine of the frames that follow is added up in it by component class (a
    /// routine's class is its host's), to tell what made a frame slow. Systems and timed calls are not counted.
    /// </summary>
    public Dictionary<Type, TimeSpan>? TimesByClass { get; set; }

    internal Random Random { get; }
    /// <summary>For particles, so that tuning an effect does not change how a seeded fight goes.</summary>
    internal Random CosmeticRandom { get; }
    internal Timekeeper Time { get; } = new();
    internal SceneGraph Graph { get; }
    internal Lifecycle Lifecycle { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal Dictionary<object, object> Locals { get; } = [];

    public void MakeCurrent() => current = this;

    /// <summary>
    /// How many handlers the run's static events hold, with the events of the objects kept in its statics, over every
    /// <see cref="RunLocal{T}"/>: they outlive scenes, so a number that grows from match to match is a listener that
    /// never left.
    /// </summary>
    public int StaticSubscribers => Graph.LoadedListeners + Locals.Values.Sum(static slot =>
        (slot as global::System.Runtime.CompilerServices.IStrongBox)?.Value switch
        {
            Delegate handlers => handlers.GetInvocationList().Length,
            { } kept => kept.GetType()
                .GetFields(global::System.Reflection.BindingFlags.Instance | global::System.Reflection.BindingFlags.Public
                    | global::System.Reflection.BindingFlags.NonPublic)
                .Select(each => each.FieldType.IsSubclassOf(typeof(Delegate)) ? each.GetValue(kept) as Delegate : null)
                .Sum(static handlers => handlers?.GetInvocationList().Length ?? 0),
            null => 0,
        });

    /// <summary>
    /// Lets go of the destroyed objects still in the run's statics. They read as missing already, but held on to, a
    /// fighter of the match before would keep that whole arena alive through its physics world.
    /// </summary>
    internal void ForgetDestroyedLocals()
    {
        foreach (var slot in Locals.Values)
        {
            if (slot is global::System.Runtime.CompilerServices.IStrongBox { Value: IDestroyable { IsDestroyed: true } held } box)
                box.Value = held.GetType().IsValueType ? Activator.CreateInstance(held.GetType()) : null;
        }
    }

    /// <summary>This runtime's one system of a kind, made on first use.</summary>
    public T System<T>() where T : RuntimeSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var known))
            return (T)known;
        var system = new T();
        systemsByType[typeof(T)] = system;
        systems = [.. systems.Append(system).OrderBy(each => each.Order)];
        return system;
    }

    /// <summary>Runs an action at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Advances the game by one frame that took <paramref name="realSeconds"/>.</summary>
    public void Frame(float realSeconds)
    {
        MakeCurrent();
        Interlocked.Increment(ref framesRun.Value);
        Time.BeginFrame(realSeconds);
        if (Input.BeginFrame())
            Graph.NotifyFocus(Input.HasFocus);
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Log.Guard(action, static action => action());
        RunSystems(static system => system.OnFrameStart());

        while (Time.BeginStep())
        {
            var stepStart = global::System.Diagnostics.Stopwatch.GetTimestamp();
            RunSystems(static system => system.OnBeforePhysicsStep());
            RunHook(Hook.PhysicsStep);
            RunSystems(static system => system.OnPhysicsStep());
            Scheduler.Resume(WaitPhase.PhysicsStep, TimesByClass);
            Time.EndStep();
            stepTicks += global::System.Diagnostics.Stopwatch.GetTimestamp() - stepStart;
            StepCount++;
        }

        Time.AdvanceScaled();
        RunSystems(static system => system.OnAfterPhysicsSteps());
        RunHook(Hook.Frame);
        Scheduler.Resume(WaitPhase.Frame, TimesByClass);
        Scheduler.RunTimedCalls();
        RunSystems(static system => system.OnAnimate());
        RunHook(Hook.LateFrame);
        RunSystems(static system => system.OnLateFrame());
        Scheduler.Resume(WaitPhase.EndOfFrame, TimesByClass);
        if (Graph.AdvanceLoad())
        {
            // A new scene is drawn before its first frame, so it needs its layout now.
            Lifecycle.StartPending(Graph.LastLoad.StartTimes);
            Graph.LastLoad.EndStart();
            RunSystems(static system => system.OnLateFrame());
            Graph.LastLoad.End();
        }
    }

    /// <summary>Fills <paramref name="list"/> with the picture of the last frame.</summary>
    public void Draw(DrawList list)
    {
        MakeCurrent();
        list.Reset(ScreenSize);
        foreach (var system in systems)
            Log.Guard((system, list), static call => call.system.Draw(call.list));
    }

    /// <summary>Destroys every object, so that the destruction hooks run.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        MakeCurrent();
        Graph.DestroyRoots(includingKept: true);
        RunSystems(static system => system.OnShutdown());
    }

    internal void Write(LogEntry entry) => Logged?.Invoke(entry);

    private void RunHook(Hook hook)
    {
        Graph.WakeDormant();
        Lifecycle.StartPending(TimesByClass);
        Lifecycle.Run(hook, TimesByClass);
    }

    internal void RunSystems(Action<RuntimeSystem> phase)
    {
        foreach (var system in systems)
            Log.Guard(system, phase);
    }
}
