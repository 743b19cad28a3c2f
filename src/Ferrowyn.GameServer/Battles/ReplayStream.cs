using System.IO.Compression;
using System.Text.Json;

namespace Ferrowyn.GameServer.Battles;

/// <summary>
/// Whether an upload is a replay: one gzip stream of frame lines, the first a "Meta" frame, or in the older form an
/// array of frames. It is inflated to its end, but never beyond a bound, so that a small file that inflates to
/// gigabytes is refused without being stored or served.
/// </summary>
internal sealed class ReplayStream(Call call) : IPrepared
{
    /// <summary>Far beyond any fight's text, which level 9 shrinks several times.</summary>
    public const long LargestInflatedBytes = 16L * ReplayStore.LargestUploadBytes;

    private const int LongestMetaLine = 4 << 10;
    private const int ChunkBytes = 64 << 10;

    public bool IsReplay { get; private set; }

    // Inflating takes a while, so it is done outside the turn at the database.
    public Task PrepareAsync()
    {
        try
        {
            using var packed = new MemoryStream(call.File, writable: false);
            using var inflated = new GZipStream(packed, CompressionMode.Decompress);
            var chunk = new byte[ChunkBytes];
            var head = ReadHead(inflated, chunk, out var total);
            if (!IsFirstFrame(head))
                return Task.CompletedTask;

            for (int read; (read = inflated.Read(chunk)) > 0;)
            {
                total += read;
                if (total > LargestInflatedBytes)
                    return Task.CompletedTask;
            }

            IsReplay = true;
        }
        catch (InvalidDataException)
        {
        }

        return Task.CompletedTask;
    }

    /// <summary>The text up to the first line feed, or as much of it as a "Meta" frame could take.</summary>
    private static ReadOnlySpan<byte> ReadHead(GZipStream inflated, byte[] chunk, out long total)
    {
        total = 0;
        while (total < LongestMetaLine)
        {
            var read = inflated.Read(chunk, (int)total, LongestMetaLine - (int)total);
            if (read == 0)
                break;

            total += read;
            if (chunk.AsSpan(0, (int)total).Contains((byte)'\n'))
                break;
        }

        var text = chunk.AsSpan(0, (int)total);
        var end = text.IndexOf((byte)'\n');
        return end < 0 ? text : text[..end];
    }

    private static bool IsFirstFrame(ReadOnlySpan<byte> line)
    {
        if (line.StartsWith("["u8))
            return true;

        try
        {
            using var frame = JsonDocument.Parse(line.ToArray());
            return frame.RootElement.ValueKind == JsonValueKind.Object
                && frame.RootElement.TryGetProperty("key", out var key)
                && key.ValueKind == JsonValueKind.String && key.GetString() == "Meta";
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
