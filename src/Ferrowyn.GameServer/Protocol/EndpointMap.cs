using Microsoft.AspNetCore.Http;

namespace Ferrowyn.GameServer.Protocol;

/// <summary>Gathers the endpoints.</summary>
/// <remarks>
/// A handler returns a <see cref="Reply"/> and names what it needs. A <see cref="Player"/> is the caller, and makes
/// the endpoint need a session. The parameter called "body" is read from the request. Any other is a service.
/// </remarks>
internal sealed class EndpointMap
{
    private readonly List<Endpoint> endpoints = [];

    public static IReadOnlyList<Endpoint> Collect(params ReadOnlySpan<Action<EndpointMap>> families)
    {
        var map = new EndpointMap();
        foreach (var family in families)
            family(map);

        return map.endpoints;
    }

    public void MapCommand(string path, Delegate handler) => endpoints.Add(new(HttpMethods.Post, path, handler));

    /// <summary>A command that only reads, answered beside those that write.</summary>
    public void MapRead(string path, Delegate handler) =>
        endpoints.Add(new(HttpMethods.Post, path, handler) { IsReading = true });

    public void MapDeveloperCommand(string path, Delegate handler) =>
        endpoints.Add(new(HttpMethods.Post, path, handler) { IsForDevelopers = true });

    /// <summary>The form's fields make the body, and its file is <see cref="Call.File"/>.</summary>
    public void MapUpload(string path, int largestBytes, Delegate handler) =>
        endpoints.Add(new(HttpMethods.Post, path, handler) { IsUpload = true, LargestBodyBytes = largestBytes });

    public void MapGet(string path, Delegate handler) =>
        endpoints.Add(new(HttpMethods.Get, path, handler) { IsReading = true });
}
