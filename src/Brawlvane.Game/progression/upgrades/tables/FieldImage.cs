namespace Flopnik.Upgrades;

/// <summary>How the upgrade screen presents one stat.</summary>
public sealed class FieldImage<TField> where TField : struct, Enum
{
    public TField type;

    /// <summary>The art name of the stat's icon.</summary>
    public string? image;
    public string desc = "";

    public string GetDesc() => desc;
}
