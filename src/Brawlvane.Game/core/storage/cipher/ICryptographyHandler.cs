namespace Brawlvane.Core;

/// <summary>Turns plain text into Base64 cipher text and back.</summary>
public interface ICryptographyHandler
{
    /// <summary>Throws when the text is not cipher text made under the same pass phrase.</summary>
    string Decrypting(string value);

    string Encrypting(string value);
}
