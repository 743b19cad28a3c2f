/*
 * Sends broken, oversized and misdirected requests to the endpoints in Catalog, and checks that
 * each is turned away with the right answer and leaves the database as it was. GoodRequests
 * supplies a valid request for an endpoint, Spoils derives bad ones from it, and Sample picks
 * which to send. The first test compares Catalog and GoodRequests with the routes that the server
 * really maps, so a new endpoint fails there until it is listed.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.RegularExpressions;
using Ferrowyn.GameServer.Hosting;
using Ferrowyn.Testing;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Ferrowyn.GameServer.Tests;

/// <summary>
/// Spoils a good request to every endpoint in every way. The quick form sends a sample of the spoils to each, drawn
/// the same on every run; the long form sends them all.
/// </summary>
public sealed class MalformedRequestTests : IDisposable
{
    private const int QuickSpoils = 24;
    /// <summary>
    /// 256 MiB, which leaves a wide gap to the 16 MiB of read-ahead allowed below.
    /// </summary>
    private const int FarTooLargeBytes = 256 << 20;

    /// <summary>What the server throws away, and the sockets hold, before the server drops a connection.</summary>
    private const int ReadAheadBytes = 16 << 20;

    private const int PatienceSeconds = 30;

    private readonly TestServer server = new();

    /// <summary>
    /// Gives each POST path a test case of its own, so a failure names the endpoint.
    /// </summary>
    public static TheoryData<string> Commands =>
        [.. Catalog.Endpoints.Where(endpoint => endpoint.Method == "POST").Select(endpoint => endpoint.Path)];

    [Fact]
    public void Every_endpoint_that_the_server_maps_has_a_good_request()
    {
        // Each route is written as its method and pattern, such as "POST /ping". Single throws if
        // a route accepts several methods.
        var mapped = server.Host.Services.GetRequiredService<EndpointDataSource>().Endpoints
            .OfType<RouteEndpoint>()
            .Select(route =>
                $"{route.Metadata.GetMetadata<HttpMethodMetadata>()?.HttpMethods.Single()} {route.RoutePattern.RawText}");
        var reads = Catalog.Endpoints.Where(endpoint => endpoint.Method == "GET").Select(endpoint => endpoint.Path);
        var known = GoodRequests.Bodies.Keys.Concat(GoodRequests.WithoutBody).Select(path => $"POST {path}")
            .Concat(reads.Select(path => $"GET {path}"));

        // Comparing sorted lists catches a missing entry, a leftover one and a path listed twice.
        Assert.Equal(known.Order(), mapped.Order());
    }

    [Theory]
    [MemberData(nameof(Commands))]
    public async Task A_spoilt_request_is_refused_and_changes_nothing(string path)
    {
        var endpoint = Catalog.Endpoints.Single(endpoint => endpoint.Path == path);
        // These endpoints take no body and ignore what is sent, so garbage still gets OK.
        if (GoodRequests.WithoutBody.Contains(path))
        {
            foreach (var (label, body) in Sample(path, Spoils.GarbageBodies()))
            {
                using var content = body();
                using var response = await server.Http.PostAsync(path, content);
                // A body of unknown length has a null ContentLength, and null compares as not
                // larger, so OK is expected for it.
                var expected = content.Headers.ContentLength > endpoint.LargestBodyBytes
                    ? HttpStatusCode.RequestEntityTooLarge
                    : HttpStatusCode.OK;
                Assert.True(response.StatusCode == expected, $"{label}: {response.StatusCode}");
            }

            Assert.Empty(server.Dump());
            return;
        }

        var good = await new GoodRequests(server).FillIn(path);
        // Taken after FillIn, as preparing a good request may itself store accounts and other
        // rows.
        var before = server.Dump();
        var address = GoodRequests.Addresses.GetValueOrDefault(path, path);
        foreach (var (label, body) in Sample(path, Spoils.GarbageBodies().Concat(Spoils.Of(endpoint, good))))
        {
            var reply = await Refusal(address, body());
            // INTERNAL counts as a failure as well: it means that the server broke on the request
            // instead of refusing it. A refusal also needs a message.
            if (reply.Result is SUCCESS or INTERNAL || reply["message"]?.ToString() is null or "")
                Assert.Fail($"{label} was answered with {reply.ToJsonString()}");

            // Compared after each request, so that the label names the one that did the damage.
            Assert.True(before == server.Dump(), $"{label} changed the database");
        }

        // Goes last because it may change the database. It also shows that the request was good,
        // so the refusals above were due to the spoiling; members that the server doesn't know are
        // ignored.
        var welcome = Spoils.Encode(endpoint, Spoils.WithUnknownMembers(endpoint, good));
        var result = GoodRequests.Results.GetValueOrDefault(path, SUCCESS);
        Assert.Equal(result, (await server.Send(address, welcome)).Result);
    }

    [Theory]
    [MemberData(nameof(Commands))]
    public async Task A_body_far_beyond_any_real_size_is_refused_before_it_is_all_read(string path)
    {
        var endpoint = Catalog.Endpoints.Single(endpoint => endpoint.Path == path);
        var address = GoodRequests.Addresses.GetValueOrDefault(path, path);
        foreach (var declared in new[] { true, false })
        {
            // The server may drop the connection rather than answer, as long as it does so early; but it must not
            // leave the sender waiting.
            var body = new EndlessContent(FarTooLargeBytes, declared);
            // The constructor takes milliseconds. When patience runs out, the post throws a
            // cancellation, which the catch below does not cover, so a server that hangs fails the
            // test while a dropped connection passes.
            using var patience = new CancellationTokenSource(PatienceSeconds * 1000);
            try
            {
                using var response = await server.Http.PostAsync(address, body, patience.Token);
                Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
                Assert.Equal(INVALID_PARAMETER, (await response.Content.ReadFromJsonAsync<JsonNode>())!.Result);
            }
            catch (HttpRequestException)
            {
            }

            // Checked whether the server answered or hung up. For an endpoint that allows 1 MiB,
            // at most 17 of the 256 MiB may have been sent.
            Assert.InRange(body.Sent, 0, endpoint.LargestBodyBytes + ReadAheadBytes);
        }

        Assert.Empty(server.Dump());
        await server.Ok("/ping");
    }

    [Fact]
    public async Task An_unknown_path_or_id_is_not_found_and_another_method_not_allowed()
    {
        // Puts each bad id in place of the path's parameter; %2f keeps a slash inside the id
        // instead of starting a new segment. A GET path without a parameter would be requested
        // unchanged and would have to be missing too.
        var paths = Catalog.Endpoints.Where(endpoint => endpoint.Method == "GET").SelectMany(endpoint =>
            new[] { "nobody", "..%2f..%2fserver.db", "'%20OR%201=1" }.Select(id =>
                Regex.Replace(endpoint.Path, @"\{\w+\}", id)));

        foreach (var path in paths.Append("/server.db"))
            Assert.Equal(HttpStatusCode.NotFound, await server.StatusOfGet(path));

        Assert.Equal(HttpStatusCode.NotFound, (await server.Http.PostAsync("/user/nothing", null)).StatusCode);

        // Tries each endpoint with the three methods it does not have, so a path that served two
        // methods would fail here. Routing refuses the method before any id is looked up, so
        // "nobody" will do.
        var otherMethods = Catalog.Endpoints.SelectMany(endpoint =>
            from method in new[] { "GET", "POST", "PUT", "DELETE" }
            where method != endpoint.Method
            let address = GoodRequests.Addresses.GetValueOrDefault(endpoint.Path, endpoint.Path)
            select (method, Regex.Replace(address, @"\{\w+\}", "nobody")));
        foreach (var (method, path) in otherMethods)
        {
            using var request =
                new HttpRequestMessage(new HttpMethod(method), path) { Content = new StringContent("{}") };
            using var response = await server.Http.SendAsync(request);
            Assert.True(response.StatusCode == HttpStatusCode.MethodNotAllowed, $"{method} {path}: {response.StatusCode}");
        }

        Assert.Empty(server.Dump());
    }

    public void Dispose() => server.Dispose();

    /// <summary>A refusal is HTTP 200, or 413 for a body beyond the endpoint's size.</summary>
    private async Task<JsonNode> Refusal(string address, HttpContent body)
    {
        using var response = await server.Http.PostAsync(address, body);
        // Both statuses must carry a JSON body, from which the caller reads the result and
        // message.
        Assert.True(response.StatusCode is HttpStatusCode.OK or HttpStatusCode.RequestEntityTooLarge);
        return (await response.Content.ReadFromJsonAsync<JsonNode>())!;
    }

    /// <summary>All of the cases in the long form; in the quick form, the same few for a path on every run.</summary>
    private static IEnumerable<(string Label, Func<HttpContent> Body)> Sample(
        string path, IEnumerable<(string Label, Func<HttpContent> Body)> cases)
    {
        if (TestLength.IsLong)
            return cases;

        // The seed is the sum of the path's character codes, because string.GetHashCode differs
        // from one process to the next.
        var random = new Random(path.Sum(letter => letter));
        // OrderBy draws one random key per case, which shuffles them, and Take keeps the first 24,
        // or all if there are fewer. The bodies are functions, so only those of the chosen cases
        // are built.
        return cases.OrderBy(_ => random.Next()).Take(QuickSpoils);
    }
}
