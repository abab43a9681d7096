using Brawlvane.Combat;
using Brawlvane.Workbench;

namespace Brawlvane.Game.Tests;

public sealed class AxeRoomTests
{
    /// <summary>The master's start reaches the guest a round trip late, and the guest loads the arena later still.</summary>
    [Fact]
    public void Over_a_poor_connection_the_guests_axe_swings_where_the_masters_does()
    {
        using var pair = new OnlinePair((service, i) => new BadLink(service, seed: 3 + i), Arenas.CityCrane);
        pair.Frames(60 * 4);
        var gaps = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            pair.Frames(1);
            var angles = new[] { 0, 1 }.Select(side =>
            {
                pair.Use(side);
                return Scenes.Find<AxeRotator>()!.toRotate.Rotation;
            }).ToArray();
            gaps.Add(MathF.Abs(angles[0] - angles[1]));
        }
        Assert.True(gaps.Max() < 8, $"the axes were up to {gaps.Max():0.#} degrees apart");
    }
}
