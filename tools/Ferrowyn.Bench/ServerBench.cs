using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json;
using Ferrowyn.GameServer;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.Bench;

/// <summary>Fifty players on the loopback address, who read and save as fast as they are answered.</summary>
internal static class ServerBench
{
    private const int ClientCount = 50;
    private const int BlocksInDesign = 40;
    private const string Hangar = "hangar1";

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Timed = TimeSpan.FromSeconds(10);

    public static IEnumerable<Figure> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("ferrowyn-");
        try
        {
            using var server = ServerHost.Start(new ServerOptions(folder.FullName) { Port = ServerOptions.AnyPort });
            return MeasureAsync(new Uri(server.Address)).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<Figure[]> MeasureAsync(Uri address)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address };
        var clients = await Task.WhenAll(Enumerable.Range(0, ClientCount).Select(_ => Client.SignUpAsync(http)));
        await Task.WhenAll(clients.Select(client => client.PlayAsync(WarmUp)));

        var start = Stopwatch.GetTimestamp();
        var timings = await Task.WhenAll(clients.Select(client => client.PlayAsync(Timed)));
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;

        var milliseconds = timings.SelectMany(times => times).Order().ToArray();
        return
        [
            new Figure("p99_ms", milliseconds[(int)(milliseconds.Length * 0.99)]),
            new Figure("errors", clients.Sum(client => client.Errors)),
            new Figure("requests_per_s", milliseconds.Length / seconds),
        ];
    }

    /// <summary>A row of linked frames, written as fully as the game writes them.</summary>
    private static VehicleDocument Design(float height) => new(
    [
        .. Enumerable.Range(1, BlocksInDesign).Select(uid => new VehicleBlock(uid, "Frame2x4", uid * 0.4817f, height)
        {
            Name = FormattableString.Invariant($"{uid}.Frame2x4.1"),
            Links = new Dictionary<int, VehicleLink>
            {
                [0] = new(uid - 1, Index: 3, VehicleLink.Fixed),
                [3] = new(uid + 1, Index: 0, VehicleLink.Fixed),
            },
        }),
    ]);

    private sealed class Client(HttpClient http, string sid)
    {
        public int Errors { get; private set; }

        public static async Task<Client> SignUpAsync(HttpClient http)
        {
            using var response =
                await http.PostAsJsonAsync("/user/signup", new { username = "Bench", password = Guid.NewGuid() });
            var reply = await response.Content.ReadFromJsonAsync<JsonElement>();
            return new Client(http, reply.GetProperty("sid").GetString()!);
        }

        /// <returns>How long each request took, in milliseconds.</returns>
        public async Task<List<double>> PlayAsync(TimeSpan duration)
        {
            // Two designs in turn, so that every save has something to write.
            (string Path, byte[] Body)[] round = [.. Visit(Design(height: 1.25f)), .. Visit(Design(height: 2.75f))];
            var milliseconds = new List<double>();
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < duration)
            {
                var (path, body) = round[milliseconds.Count % round.Length];
                var sent = clock.Elapsed;
                if (!await SucceedsAsync(path, body))
                    Errors++;

                milliseconds.Add((clock.Elapsed - sent).TotalMilliseconds);
            }

            return milliseconds;
        }

        private static byte[] Json(object body) => JsonSerializer.SerializeToUtf8Bytes(body, JsonSerializerOptions.Web);

        /// <summary>What leaving the hangar sends: the save, then the base's reload.</summary>
        private (string Path, byte[] Body)[] Visit(VehicleDocument design) =>
        [
            ("/command/rebuild", Json(new { sid, name = Hangar, data = design, cheat = false })),
            ("/user/my", Json(new { sid })),
            ("/state", Json(new { sid, name = Hangar })),
        ];

        private async Task<bool> SucceedsAsync(string path, byte[] body)
        {
            try
            {
                using var response = await http.PostAsync(path, new ByteArrayContent(body));
                var reply = await response.Content.ReadAsByteArrayAsync();
                return response.IsSuccessStatusCode && reply.AsSpan().StartsWith("""{"result":0"""u8);
            }
            catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
            {
                return false;
            }
        }
    }
}
