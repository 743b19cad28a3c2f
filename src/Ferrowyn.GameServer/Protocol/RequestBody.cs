using System.Buffers;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Ferrowyn.GameServer.Protocol;

/// <summary>A body taken off the wire. The fields of a form are turned into JSON, so that all read alike.</summary>
internal sealed record RequestBody(byte[] Json, JsonSerializerOptions Format, byte[] File)
{
    private const int DiscardedBytes = 4 << 20;

    /// <exception cref="RefusalException">The body is too large, breaks off, or is a malformed form.</exception>
    public static async Task<RequestBody> ReceiveAsync(Endpoint endpoint, HttpRequest request)
    {
        // Beyond this, the web server stops reading, and the connection is dropped after the refusal.
        if (request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            limit.MaxRequestBodySize = endpoint.LargestBodyBytes + DiscardedBytes;

        try
        {
            if (request.ContentLength > endpoint.LargestBodyBytes
                || await ReadBoundedAsync(request, endpoint.LargestBodyBytes) is not { } bytes)
            {
                // A body a little too large is thrown away to its end, so that its sender stays to hear the refusal.
                await DiscardRestAsync(request);
                throw RefusalException.TooLarge();
            }

            return endpoint.IsUpload ? await ParseFormAsync(request, bytes) : new RequestBody(bytes, Wire.Json, []);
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

    /// <returns>Null for a body beyond the largest.</returns>
    private static async Task<byte[]?> ReadBoundedAsync(HttpRequest request, int largestBytes)
    {
        var read = await request.BodyReader.ReadAtLeastAsync(largestBytes + 1);
        var bytes = read.Buffer.Length <= largestBytes ? read.Buffer.ToArray() : null;
        request.BodyReader.AdvanceTo(read.Buffer.End);
        return bytes;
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

    private static async Task<RequestBody> ParseFormAsync(HttpRequest request, byte[] bytes)
    {
        if (request.ContentType?.StartsWith("multipart/form-data", StringComparison.OrdinalIgnoreCase) != true
            || !request.HasFormContentType)
        {
            throw RefusalException.Invalid("The body is not a multipart form.");
        }

        // The threshold keeps the file from being spooled to disk.
        request.Body = new MemoryStream(bytes);
        var form = await request.ReadFormAsync(new FormOptions { MemoryBufferThreshold = bytes.Length + 1 });
        var file = form.Files["file"] ?? throw RefusalException.Invalid("The form has no file.");

        using var content = new MemoryStream();
        await file.CopyToAsync(content);
        var fields = form.ToDictionary(field => field.Key, field => field.Value.ToString());
        return new RequestBody(JsonSerializer.SerializeToUtf8Bytes(fields), Wire.Form, content.ToArray());
    }
}
