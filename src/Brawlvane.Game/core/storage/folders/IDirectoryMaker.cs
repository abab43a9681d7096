namespace Brawlvane.Core;

/// <summary>Makes folders on demand.</summary>
public interface IDirectoryMaker
{
    /// <summary>Makes the folder and its missing parents, unless it exists.</summary>
    void CreateDirectory(string path);
}
