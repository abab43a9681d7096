namespace Brawlvane.Core;

/// <summary>Hosts a routine that should end when its object is switched off.</summary>
public sealed class NullComponent : Component;
