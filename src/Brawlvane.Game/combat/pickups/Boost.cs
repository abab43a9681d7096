namespace Brawlvane.Combat;

/// <summary>A boost pickup: a jet pack, an anti-gravity mine or the like, which acts on the fighter who takes it.</summary>
// TODO: the boosts themselves: landing and taking (each tells the bots through EventManager), the jet pack's push and
// the anti-gravity zone.
public sealed class Boost : Component;
