namespace GiftsTransitions;

/// <summary>The free spin's waits, in minutes: the first before the first spin, then one more step after each spin.</summary>
public sealed class RouletteTimes
{
    public List<RouletteTime> rouletteTimes = [];

    public static RouletteTimes Read() => Content.Read<RouletteTimes>("tuning/free-spins.json");
}

/// <summary>One wait of the free spin.</summary>
public sealed class RouletteTime(float timeInMinutes)
{
    public float timeInMinutes = timeInMinutes;
}
