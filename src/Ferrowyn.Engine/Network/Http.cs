using System.Net;

namespace Ferrowyn.Engine.Network;

/// <summary>
/// HTTP transfers. They run in the background, end on the main thread in a later frame, and never throw.
/// </summary>
public static class Http
{
    private const int LargestBodyBytes = 64 << 20;

    public static Task<HttpResult> Get(string address) => Send(HttpMethod.Get, address, null);

    public static Task<HttpResult> Post(string address, HttpContent body) => Send(HttpMethod.Post, address, body);

    /// <summary>
    /// Puts something between the game and the network, as a test does to watch or break the transfers.
    /// </summary>
    public static void Intercept(DelegatingHandler interceptor) => PerRun<Connection>.Value.Intercept(interceptor);

    private static Task<HttpResult> Send(HttpMethod method, string address, HttpContent? body)
    {
        var client = PerRun<Connection>.Value.Client;
        return BackgroundWork.Run(async () =>
        {
            try
            {
                using var request = new HttpRequestMessage(method, address) { Content = body };
                using var response = await client.SendAsync(request);
                return response.IsSuccessStatusCode
                    ? new HttpResult(null, await response.Content.ReadAsByteArrayAsync())
                    : new HttpResult($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}", []);
            }
            catch (Exception failure)
            {
                return new HttpResult(failure.Message, []);
            }
        });
    }

    private sealed class Connection : IDisposable
    {
        private HttpMessageHandler handler =
            new SocketsHttpHandler { Proxy = new ProxyExceptLoopback(), UseCookies = false };

        private HttpClient? client;

        public HttpClient Client =>
            client ??= new HttpClient(handler) { MaxResponseContentBufferSize = LargestBodyBytes };

        public void Intercept(DelegatingHandler interceptor)
        {
            interceptor.InnerHandler = handler;
            handler = interceptor;
            client = null;
        }

        public void Dispose() => Client.Dispose();
    }

    /// <summary>
    /// A proxy named in the environment would otherwise be asked for the server on this very machine.
    /// </summary>
    private sealed class ProxyExceptLoopback : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
