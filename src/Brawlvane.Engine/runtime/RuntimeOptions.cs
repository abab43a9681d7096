namespace Brawlvane.Engine;

/// <summary>Everything that a run takes from outside. The same options and input give the same run.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The folder for saves, settings and logs.</summary>
    public required string Home { get; init; }
    /// <summary>The server to play against; without one, backend and rooms run inside the game.</summary>
    public Uri? Server { get; init; }
    public Catalog Catalog { get; init; } = new();
    public int Seed { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    /// <summary>The player's language as a two-letter code.</summary>
    public string Language { get; init; } = "en";
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
}
