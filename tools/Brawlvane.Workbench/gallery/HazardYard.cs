using Brawlvane.Combat;

namespace Brawlvane.Workbench;

/// <summary>An arena that holds one of every hazard, built by the arena builder from a file beside this one.</summary>
public static class HazardYard
{
    public const string Scene = "City Hazard Yard";

    /// <summary>Seconds into the yard at which the laser fires, the platforms are under way and the bomb bursts.</summary>
    public const float FightSeconds = 5.3f;

    /// <summary>Seconds into sudden death at which the first bombs fall and burst.</summary>
    public const float RainSeconds = 2.6f;

    public static string File => Path.Combine(AppContext.BaseDirectory, "gallery", "hazard-yard.json");

    public static void Build() => ArenaBuilder.Build(ArenaFile.ReadFrom(File), Scene);
}
