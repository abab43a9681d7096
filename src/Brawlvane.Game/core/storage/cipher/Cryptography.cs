namespace Brawlvane.Core;

/// <summary>A cipher keyed by a pass phrase.</summary>
public abstract class Cryptography(string passPhrase) : ICryptographyHandler
{
    protected readonly string keyHash = passPhrase;

    public abstract string Decrypting(string value);

    public abstract string Encrypting(string value);
}
