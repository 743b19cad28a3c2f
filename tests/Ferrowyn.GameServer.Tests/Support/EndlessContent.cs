using System.Net;

namespace Ferrowyn.GameServer.Tests.Support;

/// <summary>A body of zeros far beyond any real size, made while it is sent, that counts how much was taken.</summary>
internal sealed class EndlessContent(long bytes, bool declared) : HttpContent
{
    private const int ChunkBytes = 64 << 10;

    private long sent;

    public long Sent => Interlocked.Read(ref sent);

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
    {
        var chunk = new byte[ChunkBytes];
        while (Sent < bytes)
        {
            await stream.WriteAsync(chunk);
            Interlocked.Add(ref sent, ChunkBytes);
        }
    }

    /// <summary>Without a declared length, the body is sent in chunks.</summary>
    protected override bool TryComputeLength(out long length)
    {
        length = declared ? bytes : 0;
        return declared;
    }
}
