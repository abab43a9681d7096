namespace Brawlvane.Core;

/// <summary>Turns the backend's universal times into the local dates that the records keep.</summary>
public static class LocalTime
{
    /// <summary>The moment in the run's own time zone, so that a test's clock and the records agree.</summary>
    public static DateTime FromUtc(DateTime utc)
    {
        var zone = Runtime.Current.Options.Clock.LocalTimeZone;
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone);
        return DateTime.SpecifyKind(local, DateTimeKind.Local);
    }
}
