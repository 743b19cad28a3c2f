using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Ferrowyn.GameServer.Data;

/// <summary>The game data packed for download, once for each address of the server, as it holds "ImageURL".</summary>
internal sealed class DataDocuments(GameData data)
{
    // The address may come from a request's header, so there is no end to them.
    private const int MostKept = 8;

    private readonly ConcurrentDictionary<string, Packed> byAddress = [];

    public Packed For(string address)
    {
        if (byAddress.Count > MostKept)
            byAddress.Clear();

        return byAddress.GetOrAdd(address, Pack);
    }

    private Packed Pack(string address)
    {
        var text = data.WriteDocument(imageUrl: address);
        using var gzipped = new MemoryStream();
        using (var gzip = new GZipStream(gzipped, CompressionLevel.Fastest))
            gzip.Write(text);

        return new Packed(Convert.ToHexStringLower(MD5.HashData(text)), gzipped.ToArray());
    }

    /// <summary>A document, and the digest of its text by which a client knows that its copy is current.</summary>
    public sealed record Packed(string Md5, byte[] Gzipped);
}
