namespace Brawlvane.Combat;

/// <summary>The component on every projectile and trap part that does damage.</summary>
// TODO: its impact list, its shooter, and the damage, push and effects of a contact. So far only the pool uses it.
public class CollisionEffectsController : Component;
