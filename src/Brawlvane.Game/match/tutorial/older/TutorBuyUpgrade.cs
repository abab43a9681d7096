namespace Brawlvane.Match;

/// <summary>A marker of the upgrade lesson that nothing reads: the upgrade screen itself runs that lesson.</summary>
public sealed class TutorBuyUpgrade : Component;
