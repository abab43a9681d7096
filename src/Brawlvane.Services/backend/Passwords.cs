/*
 * Runs a password through PBKDF2 with a fresh random salt, so hashing the same password twice
 * gives different strings, each carrying the inputs needed to recompute it.
 */
using System.Security.Cryptography;

namespace Brawlvane.Services.Backend;

/// <summary>Salted, slow hashes of passwords, in the form "iterations.salt.hash".</summary>
internal static class Passwords
{
    private const int Iterations = 100_000;
    private const int SaltLength = 16;
    private const int HashLength = 32;

    public static string Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltLength);
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, HashLength);
        // Base64 has no dots, so the three parts split cleanly: 6, 24 and 44 characters, 76 with
        // the dots.
        return $"{Iterations}.{Convert.ToBase64String(salt)}.{Convert.ToBase64String(hash)}";
    }
}
