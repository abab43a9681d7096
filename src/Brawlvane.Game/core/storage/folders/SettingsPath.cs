namespace Brawlvane.Core;

/// <summary>
/// A named file in the save folder. Asking for it makes the folder, which the first-start wipe may have removed.
/// </summary>
public sealed class SettingsPath(IDirectoryMaker directoryMaker, string fileName = SettingsPath.MainSaveName) : FolderPath
{
    public const string MainSaveName = "Settings.asset";

    private IDirectoryMaker maker = directoryMaker;

    public void Construct(IDirectoryMaker directoryMaker) => maker = directoryMaker;

    public override string GetFolderPath()
    {
        maker.CreateDirectory(persistentDataPath);
        return persistentDataPath;
    }

    public override string GetFilePath() => GetFolderPath() + fileName;

    public override bool IsFileExist() => File.Exists(GetFilePath());
}
