/*
 * Checks the energy counter against its label and the save file, in one run where each step starts
 * from the balance the last one left. The managers are put on a single scene object inside
 * run.Open, with a bare label as the counter.
 */
using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Brawlvane.Game.Tests.Progression;

public sealed class OlderCounterTests
{
    [Fact]
    public void Energy_counts_up_to_the_saved_balance_and_is_not_spent_when_empty()
    {
        using var run = new HeadlessRun();
        var energy = new EnergyManager();
        var installer = new ConsumableInstaller();
        run.Open(() =>
        {
            installer.energyManagerSettings.field = Label.Create("Energy", "");
            var counters = new SceneObject("Counters");
            foreach (var part in (Component[])[new UIInstaller(), installer, new CoinManager(), new SoulManager(), energy])
                counters.Add(part);
        });
        var label = installer.energyManagerSettings.field!;

        energy.Add(-1, useAnimation: false, useEffect: false);
        Assert.Equal("0", label.Text);

        energy.Add(100, useAnimation: true, useEffect: true);
        // After 25 frames the count from 0 to 100 should be about halfway.
        run.Frames(25);
        Assert.InRange(int.Parse(label.Text), 45, 55);

        energy.Add(-101, useAnimation: false, useEffect: false);
        run.Seconds(1);
        // Loading again replaces the values in memory, so the comparison is with what was really
        // stored.
        SaveFile.Instance.Load();
        Assert.Equal(("-1", -1), (label.Text, SaveFile.Instance.consumableData.energy));
    }
}
