/*
 * Gives each arena's scene name a compile-time constant and gathers those constants into one
 * shared array, whose order is independent of the declarations. A new constant does not enter the
 * array by itself: it has to be listed there too, after the existing entries, so that their
 * indexes stay the same.
 */
namespace Brawlvane.Combat;

/// <summary>The arenas' scene names. Each starts with its theme, which chooses the music.</summary>
public static class Arenas
{
    /// <summary>
    /// ArenaFile.Problem holds a file's scene key to the same prefix rule, comparing ordinally
    /// after raising the theme's first letter: theme "city" gives "City", which "City Rooftops"
    /// passes and "city Rooftops" would fail.
    /// </summary>
    public const string CityRooftops = "City Rooftops";
    public const string AsiaShrineBell = "Asia Shrine Bell";
    public const string FantasyCastleKeep = "Fantasy Castle Keep";
    public const string AsiaTeaGarden = "Asia Tea Garden";
    public const string FantasyMushroomGrove = "Fantasy Mushroom Grove";
    public const string AsiaLanternBridge = "Asia Lantern Bridge";
    public const string FantasyWizardTower = "Fantasy Wizard Tower";
    public const string AsiaPagodaLift = "Asia Pagoda Lift";
    public const string FantasyDrawbridge = "Fantasy Drawbridge";
    public const string CityBillboards = "City Billboards";
    public const string SpaceDock = "Space Dock";
    public const string SpaceReactor = "Space Reactor";
    public const string CityBackstreet = "City Backstreet";
    public const string SpaceHangar = "Space Hangar";
    public const string CityCrane = "City Crane";
    public const string SpaceObservatory = "Space Observatory";

    /// <summary>In the order of the catalogue, which only ever grows at the end.</summary>
    public static readonly string[] All =
    [
        CityRooftops, AsiaShrineBell, FantasyCastleKeep, AsiaTeaGarden, FantasyMushroomGrove, AsiaLanternBridge, FantasyWizardTower,
        AsiaPagodaLift, FantasyDrawbridge, CityBillboards, SpaceDock, SpaceReactor, CityBackstreet, SpaceHangar, CityCrane,
        SpaceObservatory,
    ];
}
