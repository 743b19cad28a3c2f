using System.Buffers;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Ferrowyn.GameServer.Protocol;

/// <summary>An endpoint's answer. Only a successful one keeps the request's changes.</summary>
internal sealed record Reply(bool IsSuccess, byte[] Body, string ContentType, int Status = StatusCodes.Status200OK)
{
    public static readonly Reply NotFound = new(false, [], "text/plain", StatusCodes.Status404NotFound);
    public static readonly Reply Unavailable = new(false, [], "text/plain", StatusCodes.Status503ServiceUnavailable);

    private const string JsonType = "application/json; charset=utf-8";

    /// <summary>A larger buffer is let go after its reply, rather than kept by its thread.</summary>
    private const int LargestKeptBytes = 1 << 20;

    /// <summary>
    /// Where a reply is written before it is copied out at its length, so that it is copied once rather than written
    /// into arrays of its own twice: a design's reply is about 9 KB, and several thousand go out a second.
    /// </summary>
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? scratch;

    /// <param name="members">An object whose members follow "result". They are written at once.</param>
    public static Reply Ok(object? members = null) =>
        new(true, Join(new { result = ResultCodes.SUCCESS }, members), JsonType);

    public static Reply Refused(int result, string message, object? members = null) =>
        new(false, Join(new { result, message }, members), JsonType);

    public static Reply Invalid(string message) => Refused(ResultCodes.INVALID_PARAMETER, message);

    public static Reply Content(byte[] body, string contentType) => new(true, body, contentType);

    /// <summary>A successful JSON reply that was written before.</summary>
    public static Reply Json(byte[] body) => new(true, body, JsonType);

    public bool IsJson => ContentType == JsonType;

    /// <summary>The same reply with more members after its own. Only a JSON reply takes them.</summary>
    public Reply Adding(object members) => IsJson
        ? this with { Body = Join(Body, JsonSerializer.SerializeToUtf8Bytes(members, Wire.Json)) }
        : this;

    public async Task WriteAsync(HttpResponse response)
    {
        response.StatusCode = Status;
        response.ContentType = ContentType;
        response.ContentLength = Body.Length;
        // Uploads are served again, and a browser must not take one for a page.
        response.Headers.XContentTypeOptions = "nosniff";

        // The rest of a body far too large is never read, so the connection cannot carry another request.
        if (Status == StatusCodes.Status413PayloadTooLarge)
            response.Headers.Connection = "close";

        await response.BodyWriter.WriteAsync(Body);
    }

    private static byte[] Join(object head, object? members)
    {
        var buffer = scratch ?? new ArrayBufferWriter<byte>();
        scratch = null;
        buffer.ResetWrittenCount();
        int headBytes;
        using (var writer = new Utf8JsonWriter(buffer))
        {
            JsonSerializer.Serialize(writer, head, Wire.Json);
            writer.Flush();
            headBytes = buffer.WrittenCount;
            writer.Reset();
            JsonSerializer.Serialize(writer, members ?? new { }, Wire.Json);
        }

        var joined = Join(buffer.WrittenSpan[..headBytes], buffer.WrittenSpan[headBytes..]);
        if (buffer.Capacity <= LargestKeptBytes)
            scratch = buffer;

        return joined;
    }

    private static byte[] Join(ReadOnlySpan<byte> first, ReadOnlySpan<byte> second) =>
        second is [(byte)'{', (byte)'}'] ? first.ToArray() : [.. first[..^1], (byte)',', .. second[1..]];
}
