using System.Buffers;
using System.IO.Pipelines;
using System.Text;
using Brawlvane.Services.Backend;
using Microsoft.AspNetCore.Connections;

namespace Brawlvane.Server;

/// <summary>
/// Gives the framework's own refusals, those it answers before a request reaches the host (a NUL in a header, a path
/// that decodes to one, a request line or headers that are too long or too slow), the JSON reason that the host's own
/// refusals carry. Such an answer has an empty body and closes the connection, which no answer of the host does, so
/// it is told apart by its head alone; every other byte passes as it is.
/// </summary>
internal static class ReasonedRefusals
{
    public static ConnectionDelegate Wrap(ConnectionDelegate next) => connection =>
    {
        connection.Transport = new Pipe(connection.Transport);
        return next(connection);
    };

    /// <summary>The answer that replaces an empty refusal, or null when the bytes are no such refusal.</summary>
    public static byte[]? Reasoned(ReadOnlySpan<byte> written)
    {
        const string start = "HTTP/1.1 ";
        const string empty = "\r\nContent-Length: 0\r\nConnection: close\r\n";
        if (written.Length > 4096 || !written.StartsWith(Encoding.ASCII.GetBytes(start)) || !written.EndsWith("\r\n\r\n"u8))
            return null;
        var head = Encoding.ASCII.GetString(written);
        var statusLineEnd = head.IndexOf("\r\n", StringComparison.Ordinal);
        if (string.CompareOrdinal(head, statusLineEnd, empty, 0, empty.Length) != 0
            || !int.TryParse(head.AsSpan(start.Length, 3), out var status) || status is < 400 or > 599)
            return null;
        var (error, why) = status switch
        {
            408 => ("RequestTimeout", "The request came too slowly."),
            413 => ("BodyTooLarge", $"A body has at most {BackendHost.MaxBodyBytes} bytes."),
            414 => ("RequestLineTooLong", "The request line is too long."),
            431 => ("HeadersTooLarge", "The request's headers are too large."),
            _ => ("MalformedRequest", "The request is not well-formed HTTP, or its path or headers hold characters that they may not."),
        };
        var body = Encoding.UTF8.GetBytes(BackendJson.Write(new BackendFailure(error, why)));
        var rest = head[(statusLineEnd + empty.Length)..];
        return Encoding.ASCII.GetBytes(
            $"{head[..statusLineEnd]}\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n{rest}")
            .Concat(body).ToArray();
    }

    private sealed class Pipe(IDuplexPipe inner) : IDuplexPipe
    {
        public PipeReader Input { get; } = inner.Input;

        public PipeWriter Output { get; } = new Writer(inner.Output);
    }

    /// <summary>Passes every write on, but looks at each one before it is committed.</summary>
    private sealed class Writer(PipeWriter inner) : PipeWriter
    {
        private Memory<byte> lent;

        public override void Advance(int bytes)
        {
            if (Reasoned(lent.Span[..bytes]) is { } replacement)
                inner.Write(replacement);
            else
                inner.Advance(bytes);
            lent = default;
        }

        public override Memory<byte> GetMemory(int sizeHint = 0) => lent = inner.GetMemory(sizeHint);

        public override Span<byte> GetSpan(int sizeHint = 0) => (lent = inner.GetMemory(sizeHint)).Span;

        public override ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default) =>
            inner.FlushAsync(cancellationToken);

        public override void CancelPendingFlush() => inner.CancelPendingFlush();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);

        public override bool CanGetUnflushedBytes => inner.CanGetUnflushedBytes;

        public override long UnflushedBytes => inner.UnflushedBytes;
    }
}
