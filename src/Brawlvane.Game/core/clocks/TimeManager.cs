using Brawlvane.Services.Time;

/// <summary>
/// Network time for the purchases that must not trust the device's clock. It is idle until the setting
/// "timeHost" names a server; without an answer it falls back to the device's clock, and callers can't tell.
/// </summary>
public static class TimeManager
{
    /// <summary>The longest wait for the name lookup, and again for the answer.</summary>
    public static readonly TimeSpan TimeOut = TimeSpan.FromMilliseconds(1000);

    private static readonly DateTime ntpEpoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The network time in local time, or the local clock's now. It blocks the caller for the exchange, at worst
    /// for the name lookup and <see cref="TimeOut"/>.
    /// </summary>
    public static DateTime NtpTime()
    {
        var host = Content.Config<string>("timeHost");
        if (string.IsNullOrWhiteSpace(host))
            return Time.LocalNow;
        try
        {
            var universal = NtpClient.Query(host, TimeOut);
            var local = TimeZoneInfo.ConvertTimeFromUtc(universal, Runtime.Current.Options.Clock.LocalTimeZone);
            return DateTime.SpecifyKind(local, DateTimeKind.Local);
        }
        catch (NtpException failure)
        {
            GameDebug.Log($"No network time, so the device's clock is used: {failure.Message}", true);
            return Time.LocalNow;
        }
    }

    /// <summary>Seconds from the start of 1900 to the local clock's reading, taken as if it were universal time.</summary>
    public static double LocalTime() =>
        (DateTime.SpecifyKind(Time.LocalNow, DateTimeKind.Utc) - ntpEpoch).TotalSeconds;
}
