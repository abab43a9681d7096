namespace Brawlvane.Core;

/// <summary>Keeps the pool's count of active effects; the pool puts one on each copy of an effect.</summary>
public sealed class OnDisablePoolerMessage : Component
{
    protected override void OnEnable() => ObjectPooler.instance?.EnableEffect();

    protected override void OnDisable() => ObjectPooler.instance?.DisableEffect();
}
