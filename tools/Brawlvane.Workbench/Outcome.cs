namespace Brawlvane.Workbench;

/// <summary>How a verb went. <paramref name="Summary"/> is printed as JSON on the last line.</summary>
internal sealed record Outcome(object Summary, bool Succeeded = true);
