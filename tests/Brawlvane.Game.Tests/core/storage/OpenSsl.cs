/*
 * Computes the save cipher with the openssl program, so that tests can check the game's files
 * against an independent result. Encrypt and Decrypt go through Cipher, which uses Run twice: once
 * to turn the pass phrase into a key and once for the text itself.
 */
using System.Diagnostics;
using System.Text;

namespace Brawlvane.Game.Tests.Storage;

/// <summary>The save cipher as the openssl program computes it, with none of the game's code.</summary>
internal static class OpenSsl
{
    public static string Encrypt(string text, string passPhrase) => Cipher("-e", text, passPhrase).TrimEnd();

    public static string Decrypt(string base64, string passPhrase) => Cipher("-d", base64, passPhrase);

    private static string Cipher(string direction, string input, string passPhrase)
    {
        // The -r form prints the digest first, so its first 32 hex digits are the 16 bytes that
        // des-ede takes as a key.
        var key = Run("dgst -md5 -r", passPhrase)[..32];
        return Run($"enc {direction} -des-ede -a -A -K {key}", input);
    }

    private static string Run(string arguments, string input)
    {
        using var process = Process.Start(new ProcessStartInfo("openssl", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        process.StandardInput.BaseStream.Write(Encoding.UTF8.GetBytes(input));
        // Closing the input tells openssl that the text is complete; it would wait for more
        // otherwise.
        process.StandardInput.Close();
        var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return Encoding.UTF8.GetString(output.ToArray());
    }
}
