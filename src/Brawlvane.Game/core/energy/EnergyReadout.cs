using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Brawlvane.Core;

/// <summary>Energy beside the wallets: the amount, the countdown to the next point and a warning while the backend is away.</summary>
public static class EnergyReadout
{
    /// <param name="checkOnStart">Catch up on regeneration as the scene starts, which a screen shown later does itself.</param>
    public static UiRect Build(out EnergyHandler handler, bool checkOnStart = true)
    {
        var amount = Kit.Amount(Icon.Energy, out var value);
        var countdown = Kit.Caption("00:00", 34, Palette.Lilac).Sized(120, 44);
        // The countdown hangs under the plate, so that the plate lines up with the wallets beside it.
        var line = Kit.Row(Kit.Picture(Icon.Clock, 40), countdown).At(Anchor.Bottom, 12, -36);
        line.Spacing = 8;
        line.Owner.Name = "Countdown";
        var warning = Kit.Picture(Icon.Warning, 52).At(Anchor.TopRight, 6, 14);
        warning.Owner.Name = "NoInternet";
        warning.Owner.Active = false;
        var readout = amount.With(line, warning);
        handler = readout.Owner.Add(new EnergyHandler
        {
            currentEnergy = [value],
            timeToEnergy = countdown,
            noInternet = warning.Owner,
            energyAddEffect = WalletBar.Sparkle(amount, Palette.Red),
            checkOnStart = checkOnStart,
            onUpdate = checkOnStart,
        });
        readout.Owner.Add(new CountdownWhileShort { line = line.Owner, handler = handler });
        return readout;
    }
}
