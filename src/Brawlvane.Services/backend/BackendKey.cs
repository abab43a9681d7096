using System.Security.Cryptography;
using System.Text;

namespace Brawlvane.Services.Backend;

/// <summary>
/// The secret that the backend hashes device ids and tokens with, so that the database alone lets nobody test
/// guesses against them. It lives in its own file beside the database, readable by its owner only.
/// </summary>
internal sealed class BackendKey
{
    private const int Length = 32;

    private readonly byte[] key;

    private BackendKey(byte[] key) => this.key = key;

    /// <summary>Reads the key file, or makes one when <paramref name="mayCreate"/> is set and there is none.</summary>
    public static BackendKey Open(string file, bool mayCreate)
    {
        if (File.Exists(file))
        {
            var stored = File.ReadAllBytes(file);
            if (stored.Length != Length)
                throw new InvalidDataException($"{Path.GetFileName(file)} is damaged.");
            return new BackendKey(stored);
        }
        if (!mayCreate)
            throw new InvalidDataException($"{Path.GetFileName(file)} is missing, so the accounts can't be reached.");

        var fresh = RandomNumberGenerator.GetBytes(Length);
        var temporary = file + ".new";
        // Made new, so that nothing standing at the name, such as a link, is followed.
        File.Delete(temporary);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(fresh);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, file, overwrite: true);
        return new BackendKey(fresh);
    }

    /// <summary>A keyed hash of a secret, as text; <paramref name="purpose"/> keeps a device id from matching a token.</summary>
    public string Hash(string purpose, string secret) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(purpose + "\n" + secret)));
}
