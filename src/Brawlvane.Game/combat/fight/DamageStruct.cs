using Flopnik.Targets;

namespace Managers;

/// <summary>What one fighter has dealt in this fight, and who hit them last.</summary>
public record struct DamageStruct(float damageDealt, Target? lastPlayerHit, Routine? lastHitRoutine);
