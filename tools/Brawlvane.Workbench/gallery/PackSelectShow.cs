using Brawlvane.Core;
using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Brawlvane.Workbench;

/// <summary>The arena pack select panel on a screen of its own, beside a wallet bar.</summary>
internal static class PackSelectShow
{
    public const string Scene = "PackSelect";

    public static void Build()
    {
        var select = PackSelect.Build();
        Kit.Screen("Canvas", WalletBar.Build(out _, out _).At(Anchor.TopRight, -40, -40), select.selectPanel);
    }
}
