namespace Brawlvane.Core;

/// <summary>Looks for folders on the real disk.</summary>
public sealed class DirectoryInspector : IDirectoryInspector
{
    public bool IsDirectoryExist(string path) => Directory.Exists(path);
}
