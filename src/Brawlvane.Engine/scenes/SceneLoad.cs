namespace Brawlvane.Engine;

/// <summary>A scene change under way. It takes place at the end of a frame.</summary>
public sealed class SceneLoad
{
    private readonly int frames;
    private int framesPassed;

    internal SceneLoad(string name, Action build, int frames) => (Name, Build, this.frames) = (name, build, frames);

    public string Name { get; }
    /// <summary>Runs from 0 to 1.</summary>
    public float Progress => (float)framesPassed / frames;
    public bool IsDone => framesPassed == frames;

    internal Action Build { get; }

    /// <summary>The room's master asked for it, and this client is still in that room.</summary>
    internal bool ForRoom { get; set; }

    internal void Advance() => framesPassed++;
}
