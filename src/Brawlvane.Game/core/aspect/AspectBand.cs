namespace Brawlvane.Core;

/// <summary>The three shapes of screen for which a picture or a layout can have a variant.</summary>
public static class AspectBand
{
    private const float Tablet = 4f / 3;
    private const float Wide = 16f / 9;
    private const float UltraWide = 21f / 9;

    public static bool IsTablet => Screen.Aspect is >= Tablet and < Wide;

    /// <summary>The variant for the screen as it is now. Screens narrower than 4:3 count as ultra-wide.</summary>
    public static T Pick<T>(T tablet, T wide, T ultraWide) =>
        IsTablet ? tablet : Screen.Aspect is >= Wide and < UltraWide ? wide : ultraWide;
}
