/*
 * Gives PoolRow a row whose handle is the scene object itself, so both conversions return their
 * argument unchanged.
 */
namespace Brawlvane.Core;

/// <summary>A pooled effect, gun, pickup or other object.</summary>
public sealed class ObjectPoolItem() : PoolRow<SceneObject>(amount: 5)
{
    public Template? pooledObject;

    /// <summary>Active local copies count toward <see cref="ObjectPooler.activeEffects"/>.</summary>
    public bool isEffect;

    public readonly List<SceneObject> pooledObjects = [];

    internal override Template? Template => pooledObject;

    private protected override List<SceneObject> LocalCopies => pooledObjects;

    private protected override SceneObject ObjectOf(SceneObject copy) => copy;

    private protected override SceneObject HandleOf(SceneObject copy) => copy;

    private protected override void Equip(SceneObject copy)
    {
        // Grow calls this after switching the copy off, so the counter is not added to an active
        // object. Copies of the room's do not pass through here.
        if (isEffect)
            copy.Add<OnDisablePoolerMessage>();
    }
}
