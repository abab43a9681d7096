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

    [Fact]
    public void A_tuning_file_is_read_without_compiling_code_for_each_of_its_keys()
    {
        using var run = new HeadlessRun();
        var keys = string.Join(", ", typeof(Wide).GetFields().Select(field => $"\"{field.Name}\": 1.5"));
        var file = Path.Combine(run.Home, "wide.json");
        File.WriteAllText(file, $"{{ {keys} }}");
        // The first read pays for the reader's own code; another type of the same shape then costs only what is new.
        Content.Read<Wide>(file);

        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var read = Content.Read<AlsoWide>(file);

        Assert.Equal(1.5f, read.t);
        // Code emitted for each key would be twenty methods; the reader's generic code for a new type is a few.
        Assert.InRange(System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled, 0, 10);
    }

    private sealed record Tuning(float Speed, Color Tint);

    // Filled by the reader alone.
#pragma warning disable CS0649
    private sealed class Wide
    {
        public float a, b, c, d, e, f, g, h, i, j, k, l, m, n, o, p, q, r, s, t;
    }

    private sealed class AlsoWide
    {
        public float a, b, c, d, e, f, g, h, i, j, k, l, m, n, o, p, q, r, s, t;
    }
#pragma warning restore CS0649
}
