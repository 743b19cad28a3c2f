using System.Net;
using System.Text;
using Ferrowyn.Engine.Network;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Tests.Server;

/// <summary>Stands between the running game and the network, notes what is sent, and answers as told.</summary>
public sealed class ScriptedServer : DelegatingHandler
{
    private readonly Dictionary<string, Queue<byte[]?>> answers = [];

    public ScriptedServer() => Http.Intercept(this);

    /// <summary>Whether a request without an answer goes on to the network, or gets an empty success.</summary>
    public bool PassesOthersOn { get; init; }

    public List<(string Path, string Body, string? ContentType)> Received { get; } = [];

    public IEnumerable<string> Paths => Received.Select(request => request.Path);

    /// <summary>Answers the path's next request. The JSON may leave its names bare and use single quotes.</summary>
    public void Answer(string path, string json) => Answer(path, Encoding.UTF8.GetBytes(JToken.Parse(json).ToString()));

    /// <param name="body">Null for an error status.</param>
    public void Answer(string path, byte[]? body)
    {
        lock (answers)
        {
            answers.TryAdd(path, []);
            answers[path].Enqueue(body);
        }
    }

    public void Fail(string path, int times = 1)
    {
        for (var i = 0; i < times; i++)
            Answer(path, body: null);
    }

    public int Count(string path) => Paths.Count(received => received == path);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var path = request.RequestUri!.AbsolutePath;
        var sent = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancel);
        lock (answers)
        {
            Received.Add((path, sent, request.Content?.Headers.ContentType?.MediaType));
            if (answers.TryGetValue(path, out var waiting) && waiting.TryDequeue(out var body))
                return Response(body);
        }

        return PassesOthersOn ? await base.SendAsync(request, cancel) : Response("{}"u8.ToArray());
    }

    private static HttpResponseMessage Response(byte[]? body) =>
        body is null ? new(HttpStatusCode.ServiceUnavailable) : new() { Content = new ByteArrayContent(body) };
}
