using Flopnik.HealthSystem;

namespace Managers;

/// <summary>A registered fighter: its damage model, its bar and the health its number last showed.</summary>
public sealed class HealthStruct
{
    public Health? heathClass;
    public HealthUI? healthUI;
    public float lastHealth;

    public void SetLastHealth(float f) => lastHealth = f;
}
