namespace Brawlvane.Core;

/// <summary>The colours of the UI, as the art in content/art/ui uses them.</summary>
public static class Palette
{
    /// <summary>The outline of everything.</summary>
    public static readonly Color Ink = Color.Hex("#170933");
    /// <summary>The inside of a panel.</summary>
    public static readonly Color Violet = Color.Hex("#2C1659");
    /// <summary>Running text.</summary>
    public static readonly Color Lilac = Color.Hex("#E6DAFF");
    /// <summary>Coins and the main action.</summary>
    public static readonly Color Gold = Color.Hex("#FFD23A");
    /// <summary>Souls.</summary>
    public static readonly Color Cyan = Color.Hex("#45E0FA");
    /// <summary>Energy and danger.</summary>
    public static readonly Color Red = Color.Hex("#FF5C6B");
    /// <summary>Health and success.</summary>
    public static readonly Color Green = Color.Hex("#6FE848");
    /// <summary>Dims the screen behind a popup.</summary>
    public static readonly Color Shade = Color.Hex("#0B0320C0");
}
