namespace SpringChain;

/// <summary>A sphere that spring-bone tips stay out of, centred on its node.</summary>
public sealed class SpringCollider : Component
{
    public float radius = 0.5f;
}
