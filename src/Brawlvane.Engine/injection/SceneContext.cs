namespace Brawlvane.Engine;

/// <summary>Lets a scene put off its installers and injection, which otherwise run as it loads.</summary>
public sealed class SceneContext : Component
{
    public bool startsByHand = true;

    /// <summary>Runs the scene's installers and injects its components, unless that has happened.</summary>
    public void Run() => Owner.Runtime.Graph.Install();
}
