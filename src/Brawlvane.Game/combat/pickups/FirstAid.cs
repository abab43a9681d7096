namespace Brawlvane.Combat;

/// <summary>A first-aid kit, which heals the fighter who takes it.</summary>
// TODO: landing, the heal on taking, offline and through the room; each tells the bots through EventManager.
public sealed class FirstAid : Component;
