namespace Brawlvane.Engine.Tests;

/// <summary>A component whose hooks a test supplies, and which notes its life's events in a journal.</summary>
internal sealed class Probe(string name = "", List<string>? journal = null) : Component
{
    public Action? created, stepped, framed;

    public void Construct() => Note("inject");

    protected override void OnCreate()
    {
        Note("create");
        created?.Invoke();
    }

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => stepped?.Invoke();

    protected override void OnFrame() => framed?.Invoke();

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string what) => journal?.Add($"{name}.{what}");
}
