using Newtonsoft.Json;

namespace Flopnik.Roulette;

/// <summary>The saved counters of a group or a prize: spins in its current window, and wins in it.</summary>
public sealed class RouletteReward(string name)
{
    /// <summary>The record's file name; not part of its content.</summary>
    [JsonIgnore]
    public string name = name;

    public int tries;
    public int goods;
}
