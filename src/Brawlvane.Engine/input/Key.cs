namespace Brawlvane.Engine;

/// <summary>The keys that the game reads.</summary>
public enum Key { A, D, W, S, Left, Right, Up, Down, Space, Escape }
