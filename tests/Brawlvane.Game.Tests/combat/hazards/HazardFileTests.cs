/*
 * Writes a small arena file with one faulty hazard row, reads it through ArenaFile.ReadFrom, and
 * checks that the ContentException names the file, the "hazards" key and the problem.
 */
using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class HazardFileTests
{
    [Theory]
    [InlineData("""{ "kind": "saw", "x": 0, "y": 0 }""", "unknown kind \"saw\"")]
    [InlineData("""{ "kind": "portal", "x": 0, "y": 0 }""", "needs \"to\"")]
    [InlineData("""{ "kind": "portal", "x": 0, "y": 0, "to": { "x": 10, "y": 8 } }""", "its own height")]
    [InlineData("""{ "kind": "platform", "x": 0, "y": 4 }""", "needs a \"path\"")]
    public void A_mistaken_hazard_is_reported_with_its_file_and_key(string hazard, string problem)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("brawlvane-").FullName, "city-test.json");
        // With two dollar signs only the doubled braces insert the row; the single ones stay as
        // JSON.
        File.WriteAllText(file, $$"""{ "scene": "City Test", "theme": "city", "hazards": [ {{hazard}} ] }""");
        var error = Assert.Throws<ContentException>(() => ArenaFile.ReadFrom(file));
        Assert.Contains("city-test.json", error.Message);
        Assert.Contains("key \"hazards\"", error.Message);
        Assert.Contains(problem, error.Message);
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }
}
