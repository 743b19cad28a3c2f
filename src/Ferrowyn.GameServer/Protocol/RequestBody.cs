using System.Buffers;
using System.Runtime.InteropServices;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Ferrowyn.GameServer.Protocol;

/// <summary>A body taken off the wire. The fields of a form are turned into JSON, so that all read alike.</summary>
/// <remarks>
/// A body of no more than the largest JSON is held in a buffer lent by a pool, and given back once the request has been
/// answered. In an array of its own, each save's body went to the collector, and one of 400 KB to its large heap, whose
/// collections stop every thread.
/// </remarks>
internal sealed class RequestBody : IDisposable
{
    private const int DiscardedBytes = 4 << 20;

    /// <summary>
    /// Buffers kept of each size: enough for the saves of fifty players at once, and at most 16 MB of the largest.
    /// Beyond, a buffer is let go to the collector as before.
    /// </summary>
    private const int MostLentOfASize = 32;

    private static readonly ArrayPool<byte> Lent = ArrayPool<byte>.Create(Endpoint.LargestJsonBytes, MostLentOfASize);

    private byte[]? lent;

    private RequestBody(ReadOnlyMemory<byte> json, JsonSerializerOptions format, byte[] file, byte[]? lent = null)
    {
        Json = json;
        Format = format;
        File = file;
        this.lent = lent;
    }

    public ReadOnlyMemory<byte> Json { get; }

    public JsonSerializerOptions Format { get; }

    public byte[] File { get; }

    /// <exception cref="RefusalException">The body is too large, breaks off, or is a malformed form.</exception>
    public static async Task<RequestBody> ReceiveAsync(Endpoint endpoint, HttpRequest request)
    {
        // Beyond this, the web server stops reading, and the connection is dropped after the refusal.
        if (request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            limit.MaxRequestBodySize = endpoint.LargestBodyBytes + DiscardedBytes;

        try
        {
            if (request.ContentLength > endpoint.LargestBodyBytes
                || await ReadBoundedAsync(request, endpoint.LargestBodyBytes) is not { } body)
            {
                // A body a little too large is thrown away to its end, so that its sender stays to hear the refusal.
                await DiscardRestAsync(request);
                throw RefusalException.TooLarge();
            }

            if (!endpoint.IsUpload)
                return body;

            using (body)
                return await ParseFormAsync(request, body.Json);
        }
        catch (BadHttpRequestException failure) when (failure.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw RefusalException.TooLarge(isCutOff: true);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or OperationCanceledException)
        {
            throw RefusalException.Invalid("The body cannot be read.");
        }
    }

    /// <summary>Gives the buffer back to the pool. The body must not be read after.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref lent, null) is { } buffer)
            Lent.Return(buffer);
    }

    /// <returns>Null for a body beyond the largest.</returns>
    private static async Task<RequestBody?> ReadBoundedAsync(HttpRequest request, int largestBytes)
    {
        var read = await request.BodyReader.ReadAtLeastAsync(largestBytes + 1);
        var length = (int)long.Min(read.Buffer.Length, int.MaxValue);
        RequestBody? body = null;
        if (length <= largestBytes)
        {
            var isLent = length is > 0 and <= Endpoint.LargestJsonBytes;
            var buffer = isLent ? Lent.Rent(length) : new byte[length];
            read.Buffer.CopyTo(buffer);
            body = new RequestBody(buffer.AsMemory(0, length), Wire.Json, [], isLent ? buffer : null);
        }

        request.BodyReader.AdvanceTo(read.Buffer.End);
        return body;
    }

    private static async Task DiscardRestAsync(HttpRequest request)
    {
        for (var isComplete = false; !isComplete;)
        {
            var read = await request.BodyReader.ReadAsync();
            request.BodyReader.AdvanceTo(read.Buffer.End);
            isComplete = read.IsCompleted;
        }
    }

    private static async Task<RequestBody> ParseFormAsync(HttpRequest request, ReadOnlyMemory<byte> bytes)
    {
        if (request.ContentType?.StartsWith("multipart/form-data", StringComparison.OrdinalIgnoreCase) != true
            || !request.HasFormContentType)
        {
            throw RefusalException.Invalid("The body is not a multipart form.");
        }

        // The threshold keeps the file from being spooled to disk.
        _ = MemoryMarshal.TryGetArray(bytes, out var whole);
        request.Body = new MemoryStream(whole.Array!, whole.Offset, whole.Count, writable: false);
        var form = await request.ReadFormAsync(new FormOptions { MemoryBufferThreshold = bytes.Length + 1 });
        var file = form.Files["file"] ?? throw RefusalException.Invalid("The form has no file.");

        using var content = new MemoryStream();
        await file.CopyToAsync(content);
        var fields = form.ToDictionary(field => field.Key, field => field.Value.ToString());
        return new RequestBody(JsonSerializer.SerializeToUtf8Bytes(fields), Wire.Form, content.ToArray());
    }
}
