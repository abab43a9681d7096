namespace Brawlvane.Engine;

/// <summary>A missing or malformed content file. The message is one line that names the file and the key.</summary>
public sealed class ContentException(string file, string problem, Exception? cause = null)
    : Exception($"{file}: {problem.ReplaceLineEndings(" ")}", cause);
