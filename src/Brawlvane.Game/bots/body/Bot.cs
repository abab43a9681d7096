using Flopnik.HealthSystem;

namespace ArtificialIntelligence;

/// <summary>The body of a computer-controlled fighter, the player fighter's twin.</summary>
// TODO: the whole body, driven by the path follower instead of input.
public class Bot : Health;
