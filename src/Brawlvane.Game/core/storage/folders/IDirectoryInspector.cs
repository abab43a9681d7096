namespace Brawlvane.Core;

/// <summary>Tells whether a folder exists.</summary>
public interface IDirectoryInspector
{
    bool IsDirectoryExist(string path);
}
