using System.Security.Cryptography;
using System.Text;

namespace Brawlvane.Core;

/// <summary>
/// This installation's identity for the device login: random, made once per home folder and kept beside
/// <c>data/</c>, so that the first-start wipe keeps the account. It is a secret and is never logged.
/// </summary>
public static class DeviceId
{
    private static readonly RunLocal<string> current = new();

    public static string File => Path.Combine(App.Home, "device-id");

    public static string Get() => current.Value ??= ReadOrMake();

    private static string ReadOrMake()
    {
        try
        {
            if (System.IO.File.Exists(File) && System.IO.File.ReadAllText(File).Trim() is { Length: 32 } stored
                && stored.All(char.IsAsciiHexDigitLower))
                return stored;
        }
        catch (Exception failure) when (RecordFile.IsDiskFailure(failure))
        {
            Log.Warning($"The device id could not be read: {failure.Message}");
        }

        var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        try
        {
            RecordFile.Write(File, Encoding.ASCII.GetBytes(made));
        }
        catch (Exception failure) when (RecordFile.IsDiskFailure(failure))
        {
            // This run still logs in; the next one makes another account unless the disk recovers.
            Log.Warning($"The device id could not be kept: {failure.Message}");
        }
        return made;
    }
}
