namespace ZAVER.HealthSystem;

/// <summary>Something with health that can be changed by an amount.</summary>
public interface IHealth
{
    float Health { get; set; }

    void ModifyHealth(float amount);
}
