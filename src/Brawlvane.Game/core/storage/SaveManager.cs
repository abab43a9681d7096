/*
 * Turns a record into JSON, enciphers it and leaves the disk work and its failures to RecordFile;
 * loading runs the same steps backwards into an existing object.
 */
using System.Text;

namespace Brawlvane.Core;

/// <summary>Keeps one record as Base64 cipher text in the save folder.</summary>
public class SaveManager(string fileName) : ISaveLoadDataHandler
{
    private IFolderPath path = new SettingsPath(new DirectoryMaker(new DirectoryInspector()), fileName);
    private ICryptographyHandler cryptography = new MD5Cryptography();

    /// <summary>The store of the main save.</summary>
    public SaveManager() : this(SettingsPath.MainSaveName)
    {
    }

    /// <summary>
    /// Call this before the first save or load, since a file is only found and deciphered again
    /// through a matching path and cipher.
    /// </summary>
    public void Construct(IFolderPath folderPath, ICryptographyHandler cryptographyHandler)
    {
        path = folderPath;
        cryptography = cryptographyHandler;
    }

    public virtual bool Save(object json)
    {
        var cipherText = cryptography.Encrypting(RecordJson.Full.Write(json));
        // The path goes in as a method, so a disk failure while locating the folder also ends in
        // the alert and false.
        return RecordFile.WriteOrAlert(path.GetFilePath, Encoding.ASCII.GetBytes(cipherText));
    }

    public virtual LoadResult Load(object objectToPopulate) => RecordFile.Read(
        path.GetFilePath,
        file => RecordJson.Full.Fill(objectToPopulate, cryptography.Decrypting(File.ReadAllText(file))));
}
