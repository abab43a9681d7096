namespace ZAVER.HealthSystem;

/// <summary>Something with a defence pool that takes a share of each hit.</summary>
public interface IDefensible
{
    float Defence { get; set; }

    /// <summary>Percent of a hit that the defence takes.</summary>
    float Absorb { get; set; }

    void ModifyDefence(float amount);
}
