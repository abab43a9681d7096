namespace Flopnik.HealthSystem;

/// <summary>A bubble that only absorbs, counts down and ends.</summary>
public sealed class BasicShield : Shield;
