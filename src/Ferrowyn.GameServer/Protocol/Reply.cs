using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Ferrowyn.GameServer.Protocol;

/// <summary>An endpoint's answer. Only a successful one keeps the request's changes.</summary>
internal sealed record Reply(bool IsSuccess, byte[] Body, string ContentType, int Status = StatusCodes.Status200OK)
{
    public static readonly Reply NotFound = new(false, [], "text/plain", StatusCodes.Status404NotFound);
    public static readonly Reply Unavailable = new(false, [], "text/plain", StatusCodes.Status503ServiceUnavailable);

    private const string JsonType = "application/json; charset=utf-8";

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

    private static byte[] Join(object head, object? members) => Join(
        JsonSerializer.SerializeToUtf8Bytes(head, Wire.Json),
        JsonSerializer.SerializeToUtf8Bytes(members ?? new { }, Wire.Json));

    private static byte[] Join(byte[] first, byte[] second) =>
        second is [(byte)'{', (byte)'}'] ? first : [.. first.AsSpan(..^1), (byte)',', .. second.AsSpan(1)];
}
