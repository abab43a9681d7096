/*
 * Checks NtpClient in two ways: decoding a packet on its own, and whole queries against loopback
 * servers that give a scripted answer, stay silent or are already gone. Expected times are counted
 * in seconds from 1900, as NTP does. Failing queries must throw NtpException and do so in bounded
 * time.
 */
using System.Diagnostics;
using Brawlvane.Services.Time;

namespace Brawlvane.Services.Tests.Time;

public sealed class NtpClientTests
{
    private static readonly DateTime era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan timeout = TimeSpan.FromMilliseconds(1000);

    /// <summary>
    /// The fraction counts 1/2^32 of a second and is cut, not rounded: 0x80000000 gives 500 ms, and
    /// 0xFFFFFFFF gives 999, not 1000.
    /// </summary>
    [Theory]
    [InlineData(0xE12F3E80u, 0x80000000u, 0xE12F3E80L, 500)]
    [InlineData(0xE12F3E80u, 0xFFFFFFFFu, 0xE12F3E80L, 999)]
    [InlineData(0xEE000000u, 0u, 0xEE000000L, 0)]
    // Seconds with the top bit clear lie after the 2036 rollover.
    [InlineData(0x00000010u, 0u, 0x1_0000_0010L, 0)]
    public void An_answer_gives_its_transmit_time_to_the_millisecond(uint seconds, uint fraction, long wholeSeconds, int milliseconds)
    {
        var time = NtpClient.Decode(LoopbackTimeServer.Packet(4, seconds, fraction));
        Assert.Equal(era0.AddSeconds(wholeSeconds).AddMilliseconds(milliseconds), time);
        Assert.Equal(DateTimeKind.Utc, time.Kind);
    }

    [Fact]
    public void A_loopback_server_is_asked_in_client_mode_and_its_time_is_read()
    {
        byte[]? asked = null;
        using var server = new LoopbackTimeServer(request =>
        {
            asked = request;
            return LoopbackTimeServer.Packet(4, 0xED000000, 0x40000000);
        });
        // 0x40000000 is a quarter of 2^32, hence the 250 ms.
        Assert.Equal(era0.AddSeconds(0xED000000).AddMilliseconds(250), NtpClient.Query(server.Address, timeout));
        Assert.Equal(48, asked!.Length);
        // In bits 00 011 011: no leap warning, version 3, mode 3 for a client.
        Assert.Equal(0x1B, asked[0]);
        Assert.All(asked[1..], value => Assert.Equal(0, value));
    }

    [Fact]
    public void A_silent_refusing_or_nonsensical_server_fails_within_the_timeout()
    {
        using var silent = LoopbackTimeServer.Silent();
        using var client = new LoopbackTimeServer(_ => LoopbackTimeServer.Packet(3, 0xED000000, 0));
        using var empty = new LoopbackTimeServer(_ => LoopbackTimeServer.Packet(4, 0, 0));
        using var shortAnswer = new LoopbackTimeServer(_ => new byte[12]);
        // Taken from a server that is disposed before the query, so the address is well formed but
        // nobody answers there.
        string closed;
        using (var gone = LoopbackTimeServer.Silent())
            closed = gone.Address;

        foreach (var address in (string[])[silent.Address, client.Address, empty.Address, shortAnswer.Address, closed, "127.0.0.1:0", "127.0.0.1:99999", ":123", "no-such-host.invalid"])
        {
            var watch = Stopwatch.StartNew();
            Assert.Throws<NtpException>(() => NtpClient.Query(address, timeout));
            Assert.True(watch.Elapsed < timeout + TimeSpan.FromMilliseconds(500), $"{address} took {watch.Elapsed}");
        }
        // A query that sent its request again while waiting would raise this count.
        Assert.Equal(1, silent.Requests);
    }
}
