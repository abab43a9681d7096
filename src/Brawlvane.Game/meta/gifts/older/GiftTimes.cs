namespace ZAVER.Time;

/// <summary>The free spin's waits in minutes, as authored for the second gift panel, which does not read them.</summary>
public sealed class RouletteTime
{
    public List<float> times = [];
}

/// <summary>The daily gift's wait in minutes, as authored for the second gift panel, which does not read it.</summary>
public sealed class DailyTime
{
    public float minutes;
}
