using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>One of the badge's star rows: its stars in order and the object that holds them.</summary>
public sealed record RankStarBand(Image[] images, SceneObject holder);
