using System.Diagnostics;

namespace Brawlvane.Desktop;

/// <summary>Holds the game to 60 frames a second, also on faster screens, since some motion counts frames.</summary>
internal sealed class FramePacer
{
    private const double FrameSeconds = 1.0 / 60;

    private readonly Stopwatch clock = new();
    private double due;
    private double previous;

    /// <returns>The seconds since the frame before.</returns>
    public double BeginFrame()
    {
        clock.Start();

        // Counting from when the frame was due evens out coarse sleeps; a stall is not made up for.
        var now = clock.Elapsed.TotalSeconds;
        due = Math.Max(due, now - FrameSeconds / 2) + FrameSeconds;
        var elapsed = now - previous;
        previous = now;
        return elapsed;
    }

    public void WaitForNextFrame()
    {
        var early = due - clock.Elapsed.TotalSeconds;
        if (early > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(early));
        }
    }
}
