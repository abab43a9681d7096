namespace Brawlvane.Progression;

/// <summary>The small banner that offers soul packages whenever the player lacks coins or souls.</summary>
public sealed class MiniBank : Component
{
    private static readonly RunLocal<MiniBank> current = new();

    /// <summary>Null while there is no mini bank.</summary>
    public static MiniBank? instance => current.Value ??= Scenes.Find<MiniBank>(includeInactive: true);

    // TODO: the banner, its packages and its animation; the single instance kept across scenes.
    public void OpenBanner() => Owner.Active = true;
}
