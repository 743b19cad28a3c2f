using System.Linq.Expressions;
using System.Net;
using System.Reflection;
using System.Text;
using Ferrowyn.Engine.Network;

namespace Ferrowyn.Game.Tests.Server;

/// <summary>
/// Makes every request that the client has, with made-up values, and asks the real server for each path that it
/// sends. A request added to the client without its endpoint fails here.
/// </summary>
public sealed class ServerPathTests : ClientBench
{
    /// <summary>The client's public methods that keep the account or the address, and send nothing.</summary>
    private static readonly string[] Silent =
    [
        nameof(Api.LoadAccountInfo), nameof(Api.SaveAccountInfo), nameof(Api.ClearAccountInfo),
        nameof(Api.IsAccountInfo), nameof(Api.IsLoggedIn), nameof(Api.GetAddress), nameof(Api.SetAddress),
        nameof(Api.SetUserServerAddress),
    ];

    private string picture = "";

    [Fact]
    public void Every_request_of_the_client_is_sent_to_a_path_that_the_server_answers()
    {
        picture = Path.Combine(Game.Host.DataFolder, "picture.jpg");
        File.WriteAllBytes(picture, [0xff, 0xd8, 0xff, 0xe0, 1, 2, 3]);
        LogIn();
        using var server = new TestServer();
        using var probe = new Probe(server.Host.Address);
        Http.Intercept(probe);

        foreach (var method in RequestMethods())
        {
            var sent = probe.Answers.Count;
            method.Invoke(Client, [.. method.GetParameters().Select(Argument)]);
            Settle();
            Game.RunUntil(() => probe.Answers.Count > sent, description: $"{Signature(method)} sends a request");
        }

        var unanswered = probe.Answers.Where(answer => answer.Status != HttpStatusCode.OK).Distinct().ToList();
        Assert.Empty(unanswered);
    }

    /// <summary>Every public method of the client that speaks to the server.</summary>
    private static IEnumerable<MethodInfo> RequestMethods() =>
        typeof(Api).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => !method.IsSpecialName && !Silent.Contains(method.Name))
            .Where(method => !method.GetParameters().Any(parameter =>
                parameter.Name == "path" || parameter.ParameterType == typeof(Rest.Request)))
            .OrderBy(Signature);

    private static string Signature(MethodInfo method) =>
        $"{method.Name}({string.Join(", ", method.GetParameters().Select(parameter => parameter.Name))})";

    /// <summary>A value of the parameter's type, true for a choice, and a callback that does nothing.</summary>
    private object? Argument(ParameterInfo parameter) =>
        parameter.Name == "filePath" ? picture : Make(parameter.ParameterType);

    private static object? Make(Type type)
    {
        if (type == typeof(string))
            return "x";
        if (type == typeof(bool))
            return true;
        if (type == typeof(byte[]))
            return new byte[] { 1, 2, 3 };
        if (type == typeof(object))
            return new { };
        if (typeof(Delegate).IsAssignableFrom(type))
            return Ignoring(type);
        // A list of one, for an empty one is not sent.
        if (type.IsGenericType && type.GetGenericArguments() is [var item]
            && type.IsAssignableFrom(item.MakeArrayType()))
        {
            var list = Array.CreateInstance(item, 1);
            list.SetValue(Make(item), 0);
            return list;
        }

        return type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null
            ? Activator.CreateInstance(type)
            : null;
    }

    private static Delegate Ignoring(Type type)
    {
        var parameters = type.GetMethod("Invoke")!.GetParameters()
            .Select(parameter => Expression.Parameter(parameter.ParameterType)).ToArray();
        return Expression.Lambda(type, Expression.Empty(), parameters).Compile();
    }

    /// <summary>
    /// Asks the real server each path that the game sends, and answers the game itself with a refusal that changes
    /// nothing, so that no request is sent again and no login lapses. What is no JSON, such as the game data, goes
    /// to the game as it came.
    /// </summary>
    private sealed class Probe(string address) : DelegatingHandler
    {
        private readonly HttpClient server = new(new SocketsHttpHandler { UseProxy = false });

        private readonly List<(string Path, HttpStatusCode Status)> answers = [];

        public IReadOnlyList<(string Path, HttpStatusCode Status)> Answers
        {
            get
            {
                lock (answers)
                    return [.. answers];
            }
        }

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancel)
        {
            var path = request.RequestUri!.AbsolutePath;
            using var asked = new HttpRequestMessage(request.Method, address + request.RequestUri.PathAndQuery)
            {
                Content = request.Content,
            };
            var answer = await server.SendAsync(asked, cancel);
            lock (answers)
                answers.Add((path, answer.StatusCode));

            if (answer.IsSuccessStatusCode && answer.Content.Headers.ContentType?.MediaType is not "application/json")
                return answer;

            answer.Dispose();
            return new HttpResponseMessage
            {
                Content = new StringContent("""{ "result": 2, "message": "Asked only." }""", Encoding.UTF8),
            };
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                server.Dispose();

            base.Dispose(disposing);
        }
    }
}
