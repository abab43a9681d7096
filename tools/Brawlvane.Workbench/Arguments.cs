namespace Brawlvane.Workbench;

internal sealed class UsageException(string message) : Exception(message);

/// <summary>A verb's command line. Take the options first, then the words, then call <see cref="End"/>.</summary>
internal sealed class Arguments(string[] all)
{
    private readonly List<string> left = [.. all];

    public string? Option(string name)
    {
        var at = left.IndexOf(name);
        if (at < 0)
            return null;
        var value = left.ElementAtOrDefault(at + 1) ?? throw new UsageException($"{name} needs a value.");
        left.RemoveRange(at, 2);
        return value;
    }

    /// <summary>Whether a switch without a value was given.</summary>
    public bool Flag(string name) => left.Remove(name);

    public int Number(string name, int fallback) => Option(name) switch
    {
        null => fallback,
        var text => int.TryParse(text, out var number) ? number : throw new UsageException($"{name} needs a whole number."),
    };

    /// <summary>A range of whole numbers such as 1..20, both ends included.</summary>
    public (int First, int Last) Range(string name, string fallback)
    {
        var parts = (Option(name) ?? fallback).Split("..");
        if (parts.Length == 2 && int.TryParse(parts[0], out var first) && int.TryParse(parts[1], out var last) && first <= last)
            return (first, last);
        throw new UsageException($"{name} needs a range such as 1..20.");
    }

    public string Word(string what)
    {
        var word = left.Find(each => !each.StartsWith("--")) ?? throw new UsageException($"{what} is missing.");
        left.Remove(word);
        return word;
    }

    /// <summary>Refuses whatever has not been taken.</summary>
    public void End()
    {
        if (left.Count > 0)
            throw new UsageException($"Unknown argument {left[0]}.");
    }
}
