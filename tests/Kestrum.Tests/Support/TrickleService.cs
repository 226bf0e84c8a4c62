using System.Collections.Concurrent;
using System.Net;
using System.Web;

namespace Dunmarrow.Service.Tests;

/// <summary>
/// A service that sends its headers at once, and then its reply one space at a time, each when the test lets it go. So a
/// test knows that the game has seen every space, whatever the machine's speed.
/// </summary>
internal sealed class TrickleService : HttpMessageHandler
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

    private readonly SemaphoreSlim spaces = new(0), reads = new(0);
    private readonly CancellationTokenSource abandoned = new();

    public ConcurrentQueue<string> Actions { get; } = new();

    /// <summary>Whether the game has let go of a reply before its end.</summary>
    public bool IsAbandoned => abandoned.IsCancellationRequested;

    /// <summary>Waits until the game reads, gives it one space, and waits until it has taken it; false once it let go.</summary>
    public bool Drip()
    {
        if (!Await(reads))
            return false;
        spaces.Release();
        if (!Await(reads))
            return false;
        // That read waits for the next space.
        reads.Release();
        return true;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string body = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        Actions.Enqueue(HttpUtility.ParseQueryString(body)["action"] ?? "");
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(new Spaces(this)) };
    }

    private bool Await(SemaphoreSlim signal)
    {
        try
        {
            return signal.Wait(patience, abandoned.Token) ? true : throw new TimeoutException("The game stopped reading.");
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private sealed class Spaces(TrickleService service) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            try
            {
                cancellationToken.ThrowIfCancellationRequested();
                service.reads.Release();
                await service.spaces.WaitAsync(cancellationToken);
                // A wait that is cancelled as the space comes may still take it.
                cancellationToken.ThrowIfCancellationRequested();
            }
            catch (OperationCanceledException)
            {
                service.abandoned.Cancel();
                throw;
            }
            buffer.Span[0] = (byte)' ';
            return 1;
        }

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override int Read(byte[] buffer, int offset, int count) =>
            ReadAsync(buffer, offset, count, CancellationToken.None).GetAwaiter().GetResult();

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
