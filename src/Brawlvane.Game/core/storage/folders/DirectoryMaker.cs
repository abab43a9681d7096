/*
 * Asks its current inspector whether a path exists and makes the folder only when it does not;
 * Construct swaps that inspector for later calls.
 */
namespace Brawlvane.Core;

/// <summary>Makes folders on the real disk.</summary>
public sealed class DirectoryMaker(IDirectoryInspector directoryInspector) : IDirectoryMaker
{
    private IDirectoryInspector inspector = directoryInspector;

    public void Construct(IDirectoryInspector directoryInspector) => inspector = directoryInspector;

    public void CreateDirectory(string path)
    {
        if (!inspector.IsDirectoryExist(path))
            Directory.CreateDirectory(path);
    }
}
