using System.Net;
using System.Net.Sockets;

namespace Ferrowyn.Testing;

/// <summary>
/// A client that comes from an address of its own on the loopback network, such as 127.0.0.7, as a player on another
/// machine would. Linux answers the whole network 127.0.0.0/8.
/// </summary>
public static class LoopbackSender
{
    public static HttpClient From(int host, Uri server) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(new IPAddress([127, 0, 0, (byte)host]), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    })
    { BaseAddress = server };
}
