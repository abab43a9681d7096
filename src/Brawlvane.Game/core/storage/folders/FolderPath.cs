namespace Brawlvane.Core;

/// <summary>A location in the save folder.</summary>
public abstract class FolderPath : IFolderPath
{
    /// <summary>The save folder, ending in "/".</summary>
    public string persistentDataPath => App.DataFolder + "/Save/";

    public abstract string GetFolderPath();

    public abstract string GetFilePath();

    public abstract bool IsFileExist();
}
