using System.Text;

namespace Brawlvane.Core;

/// <summary>
/// Stores the smaller records, plain or enciphered. Folder paths end in "/". No failure reaches the caller or the
/// player: the record stays as it was, and an unreadable file is set aside.
/// </summary>
public static partial class LoadManager
{
    /// <summary>The pass phrase of the enciphered records, read from the config once a game.</summary>
    private static readonly RunLocal<string> passPhrase = new(() => Content.Config<string>("staticPassPhrase"));

    private static string hash => passPhrase.Value!;

    public static T Load<T>(T data, string name, string path) where T : class
    {
        Read(nameof(Load), data, path, name + ".json", File.ReadAllText);
        return data;
    }

    public static T Save<T>(T data, string name, string path) where T : class
    {
        Write(nameof(Save), path + name + ".json", Encoding.UTF8.GetBytes(RecordJson.Simple.Write(data)));
        return data;
    }

    public static T LoadBinary<T>(T data, string name, string path) where T : class
    {
        Read(nameof(LoadBinary), data, path, name, file => Decrypt(SerializedString.Unpack(File.ReadAllBytes(file))));
        return data;
    }

    /// <param name="durable">See <see cref="RecordFile.Write"/>.</param>
    public static void SaveBinary<T>(T data, string name, string path, bool durable = true) where T : class =>
        Write(nameof(SaveBinary), path + name, SerializedString.Pack(Encrypt(RecordJson.Simple.Write(data))), durable);

    public static string Encrypt(string json) => new MD5Cryptography(hash).Encrypting(json);

    public static string Decrypt(string md5String) => new MD5Cryptography(hash).Decrypting(md5String);

    private static void Read(string method, object data, string folder, string fileName, Func<string, string> readJson) =>
        RecordFile.Read(
            () => Path.Combine(Directory.CreateDirectory(folder).FullName, fileName),
            file => RecordJson.Simple.Fill(data, readJson(file)),
            failure => Report(method, failure));

    private static void Write(string method, string file, byte[] content, bool durable = true)
    {
        try
        {
            RecordFile.Write(file, content, durable);
        }
        catch (Exception failure) when (RecordFile.IsDiskFailure(failure))
        {
            Report(method, failure);
        }
    }

    private static void Report(string method, Exception failure) =>
        GameDebug.LogError($"Method <{method}>: Exception - {failure}", true);
}
