using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Ferrowyn.GameServer.Protocol;

/// <summary>The request that is being answered.</summary>
internal sealed class Call(TimeProvider clock, ServerSettings settings) : IDisposable
{
    private const int IPv6NetworkBytes = 8;

    private HttpContext http = null!;
    private RequestBody body = null!;
    private bool isReceived;

    /// <summary>In Unix seconds. It stands still for the whole request.</summary>
    public int Now { get; } = (int)clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Where the request came from, as far as senders can be told apart.</summary>
    public string Sender => http.Connection.RemoteIpAddress is { } address ? SenderAt(address) : "";

    /// <summary>The address at which the caller can reach this server, with no slash at the end.</summary>
    public string PublicAddress =>
        settings.PublicAddress?.AbsoluteUri.TrimEnd('/') ?? $"{http.Request.Scheme}://{http.Request.Host}";

    /// <summary>The file of an upload.</summary>
    public byte[] File => body.File;

    /// <summary>One machine can pick any address of its IPv6 network, so the network counts as the sender.</summary>
    public static string SenderAt(IPAddress address) => address switch
    {
        { IsIPv4MappedToIPv6: true } => address.MapToIPv4().ToString(),
        { AddressFamily: AddressFamily.InterNetworkV6 } =>
            Convert.ToHexString(address.GetAddressBytes().AsSpan(..IPv6NetworkBytes)),
        _ => address.ToString(),
    };

    /// <summary>The endpoint's path.</summary>
    public string Path => http.Request.Path.Value ?? "";

    /// <summary>Whether the body is a form with a file.</summary>
    public bool IsUpload { get; private set; }

    /// <summary>The client's name for its request, the same each time that the request is sent; null without one.</summary>
    public string? RequestId => http.Request.Headers[LastReplies.Header].FirstOrDefault();

    /// <summary>The value of a {name} in the endpoint's path.</summary>
    public string PathValue(string name) => (string)http.Request.RouteValues[name]!;

    public async Task ReceiveAsync(Endpoint endpoint, HttpContext context)
    {
        http = context;
        IsUpload = endpoint.IsUpload;
        body = await RequestBody.ReceiveAsync(endpoint, context.Request);
        isReceived = true;
    }

    /// <summary>Once the request has been answered, its body goes back.</summary>
    public void Dispose()
    {
        if (isReceived)
            body.Dispose();
    }

    /// <summary>The same request, answered again in a scope of its own, which leaves the body to the first.</summary>
    public void Repeat(Call received)
    {
        http = received.http;
        IsUpload = received.IsUpload;
        body = received.body;
    }

    public T Read<T>() => (T)Read(typeof(T));

    /// <summary>The body as a record, whose members are required unless they have a default.</summary>
    /// <exception cref="RefusalException">The body does not fit the record.</exception>
    public object Read(Type type)
    {
        object? value;
        try
        {
            value = JsonSerializer.Deserialize(body.Json.Span, type, body.Format);
        }
        catch (JsonException failure)
        {
            throw RefusalException.Invalid($"The body is malformed, or lacks a member, at {failure.Path}.");
        }

        return (value as ICheckedBody)?.FindFault() is { } fault
            ? throw RefusalException.Invalid(fault)
            : value ?? throw RefusalException.Invalid("The body is not an object.");
    }
}
