namespace Brawlvane.Workbench;

/// <summary>The widget kit, particles and a jointed figure on one screen, to judge the engine's drawing by.</summary>
internal static class ShowcaseScene
{
    public static void Build() => new SceneObject("Camera").Add<Camera>();
}
