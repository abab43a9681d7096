namespace Brawlvane.Core;

/// <summary>Where one record's file lies.</summary>
public interface IFolderPath
{
    string GetFilePath();

    bool IsFileExist();
}
