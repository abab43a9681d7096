namespace Brawlvane.Engine.Tests;

public sealed class ContentTests
{
    [Theory]
    [InlineData("""{ "sped": 1 }""", "sped")]
    [InlineData("""{ "speed": "fast" }""", "speed")]
    [InlineData("""{ "tint": "red" }""", "tint")]
    [InlineData("""{ "speed": 1, """, "speed")]
    public void A_mistake_is_one_line_naming_the_file_and_the_key(string json, string key)
    {
        using var run = new HeadlessRun();
        var file = Path.Combine(run.Home, "tuning.json");
        File.WriteAllText(file, json);

        var message = Assert.Throws<ContentException>(() => Content.Read<Tuning>(file)).Message;
        Assert.StartsWith(file, message);
        Assert.Contains(key, message);
        Assert.DoesNotContain('\n', message);
    }

    private sealed record Tuning(float Speed, Color Tint);
}
