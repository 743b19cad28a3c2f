using System.Diagnostics;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using Ferrowyn.GameServer;
using Ferrowyn.GameServer.Storage;
using Ferrowyn.GameServer.Vehicles;
using Ferrowyn.Testing;
using Microsoft.Extensions.DependencyInjection;

namespace Ferrowyn.Bench;

/// <summary>
/// Fifty players, each from an address of his own on the loopback network, who read and save as fast as they are
/// answered: alone, while twenty callers from one address flood the ranking and the sign-up, and while one player
/// floods his hangar with the largest saves over twenty connections. Then, with 10,000 players stored, how long the
/// ranking and the opponent search take.
/// </summary>
internal static class ServerBench
{
    private const int ClientCount = 50;
    private const int FloodCallers = 20;
    private const int FloodAddress = 250;
    private const int HogAddress = 251;
    private const int HogLinks = 10;
    private const int LongestName = 96;
    private const int MostOutputs = 16;
    private const int Channels = 9;
    private const int FirstClientAddress = 10;
    private const int BlocksInDesign = 40;
    private const int SeasonedPlayerXp = 41_000;
    private const int StoredPlayers = 10_000;
    private const int TimedSearches = 200;
    private const string Hangar = "hangar1";

    /// <summary>Not the defence, so that the largest design needs no deploy points.</summary>
    private const string HogsHangar = "hangar2";

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Timed = TimeSpan.FromSeconds(10);

    public static IEnumerable<Figure> Measure() =>
        ServersRuntime.IsCurrent ? MeasureHere() : ServersRuntime.Measure("server");

    private static IEnumerable<Figure> MeasureHere()
    {
        var folder = Directory.CreateTempSubdirectory("ferrowyn-");
        try
        {
            using var server = ServerHost.Start(
                new ServerOptions(folder.FullName) { Port = ServerOptions.AnyPort, IsShared = true });
            return MeasureAsync(server).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<Figure[]> MeasureAsync(ServerHost server)
    {
        var address = new Uri(server.Address);
        var clients = await Task.WhenAll(Enumerable.Range(0, ClientCount).Select(i =>
            Client.SignUpAsync(LoopbackSender.From(FirstClientAddress + i, address))));

        // The hangar saved is the defence, which must fit its owner's deploy points: those of a seasoned player.
        foreach (var client in clients)
            server.EditPlayer(client.Uid, player => player.Status.Xp = SeasonedPlayerXp);
        await Task.WhenAll(clients.Select(client => client.PlayAsync(WarmUp)));

        var start = Stopwatch.GetTimestamp();
        var quiet = (await Task.WhenAll(clients.Select(client => client.PlayAsync(Timed)))).SelectMany(times => times);
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;

        using var flooder = LoopbackSender.From(FloodAddress, address);
        using var flooding = new CancellationTokenSource();
        var flood = Task.WhenAll(Enumerable.Range(0, FloodCallers).Select(_ => FloodAsync(flooder, flooding.Token)));
        var flooded =
            (await Task.WhenAll(clients.Select(client => client.PlayAsync(Timed)))).SelectMany(times => times);
        await flooding.CancelAsync();
        await flood;

        using var hogsHttp = LoopbackSender.From(HogAddress, address);
        var hog = await Client.SignUpAsync(hogsHttp);
        server.EditPlayer(hog.Uid, player => player.Status.Xp = SeasonedPlayerXp);
        using var hogging = new CancellationTokenSource();
        var hogsSaves = Task.WhenAll(Enumerable.Range(0, FloodCallers).Select(_ => hog.HogAsync(hogging.Token)));
        var hogged =
            (await Task.WhenAll(clients.Select(client => client.PlayAsync(Timed)))).SelectMany(times => times);
        await hogging.CancelAsync();
        await hogsSaves;

        StoreCopiesOf(server, clients[0].Uid, StoredPlayers);
        server.EditPlayer(clients[0].Uid, player => player.Status.Gold = int.MaxValue / 2);
        var rank = await TimeAsync(i => clients[i % ClientCount].RankAsync());
        var search = await TimeAsync(_ => clients[0].SearchAsync());

        var milliseconds = quiet.Order().ToArray();
        return
        [
            new Figure("p99_ms", P99(milliseconds)),
            new Figure("errors", clients.Sum(client => client.Errors)),
            new Figure("requests_per_s", milliseconds.Length / seconds),
            new Figure("flood_p99_ms", P99([.. flooded.Order()])),
            new Figure("hog_p99_ms", P99([.. hogged.Order()])),
            new Figure("rank_ms", P99(rank)),
            new Figure("search_ms", P99(search)),
            new Figure("rank_median_ms", rank[TimedSearches / 2]),
            new Figure("search_median_ms", search[TimedSearches / 2]),
        ];
    }

    private static double P99(double[] ordered) => ordered[(int)(ordered.Length * 0.99)];

    /// <summary>The ranking and a sign-up, in turn, as fast as they are answered or refused.</summary>
    private static async Task FloodAsync(HttpClient http, CancellationToken stop)
    {
        var rating = Encoding.UTF8.GetBytes("""{"rating":1000}""");
        var signUp = Encoding.UTF8.GetBytes("""{"username":"Flood","password":"flood"}""");
        for (var i = 0; !stop.IsCancellationRequested; i++)
        {
            try
            {
                var (path, body) = i % 2 == 0 ? ("/rank/rating", rating) : ("/user/signup", signUp);
                using var response = await http.PostAsync(path, new ByteArrayContent(body), stop);
                await response.Content.ReadAsByteArrayAsync(stop);
            }
            catch (OperationCanceledException)
            {
            }
        }
    }

    /// <summary>
    /// As many again go first, untimed: the copies' one large commit leaves the log's pages to be moved into the file,
    /// which the first commits after it do.
    /// </summary>
    /// <returns>Milliseconds of each of the requests made one after another, in order.</returns>
    private static async Task<double[]> TimeAsync(Func<int, Task<bool>> request)
    {
        var milliseconds = new double[TimedSearches];
        for (var i = -TimedSearches; i < TimedSearches; i++)
        {
            var sent = Stopwatch.GetTimestamp();
            if (!await request(int.Abs(i)))
                throw new InvalidOperationException("A ranking or a search failed.");

            if (i >= 0)
                milliseconds[i] = Stopwatch.GetElapsedTime(sent).TotalMilliseconds;
        }

        return [.. milliseconds.Order()];
    }

    /// <summary>Copies of the player and his designs, at ratings spread over every league.</summary>
    private static void StoreCopiesOf(ServerHost server, string uid, int count)
    {
        using var scope = server.Services.CreateScope();
        var database = scope.ServiceProvider.GetRequiredService<Database>();
        database.WriteAsync(transaction =>
        {
            database.Execute($"""
                WITH RECURSIVE copy(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM copy WHERE i < {count})
                INSERT INTO players (uid, password_hash, day, document)
                SELECT printf('bench%07d', i), NULL, day,
                    json_set(document, '$.uid', printf('bench%07d', i), '$.status.rating', 1 + abs(random()) % 3000)
                FROM copy, players WHERE players.uid = {uid}
                """);
            database.Execute($"""
                INSERT INTO vehicles (uid, slot, document)
                SELECT players.uid, vehicles.slot, vehicles.document FROM players, vehicles
                WHERE players.uid LIKE 'bench%' AND vehicles.uid = {uid}
                """);
            transaction.Commit();
        }).GetAwaiter().GetResult();
    }

    /// <summary>A row of linked frames, written as fully as the game writes them, within a seasoned player's points.</summary>
    private static VehicleDocument Design(float height) => new(
    [
        .. Enumerable.Range(1, BlocksInDesign).Select(uid => new VehicleBlock(uid, "Frame1x1", uid * 0.4817f, height)
        {
            Name = FormattableString.Invariant($"{uid}.Frame1x1.1"),
            Links = new Dictionary<int, VehicleLink>
            {
                [0] = new(uid - 1, Index: 3, VehicleLink.Fixed),
                [3] = new(uid + 1, Index: 0, VehicleLink.Fixed),
            },
        }),
    ]);

    /// <summary>
    /// As many blocks as a design may hold, each with the longest name, every output channel and ten links: 370 KB,
    /// near the largest body that a request may have.
    /// </summary>
    private static VehicleDocument LargestDesign() => new(
    [
        .. Enumerable.Range(1, VehicleShape.MostBlocks).Select(uid => new VehicleBlock(uid, "Frame1x1", uid, 0.5f)
        {
            Name = FormattableString.Invariant($"{uid}.").PadRight(LongestName, 'x'),
            OutputChannels = [.. Enumerable.Range(0, MostOutputs).Select(channel => channel % Channels)],
            Links = Enumerable.Range(0, HogLinks).ToDictionary(
                point => point, point => new VehicleLink((uid % VehicleShape.MostBlocks) + 1, point, VehicleLink.Pin)),
        }),
    ]);

    private sealed class Client(HttpClient http, string uid, string sid)
    {
        public int Errors { get; private set; }

        public string Uid => uid;

        public static async Task<Client> SignUpAsync(HttpClient http)
        {
            using var response =
                await http.PostAsJsonAsync("/user/signup", new { username = "Bench", password = Guid.NewGuid() });
            var reply = await response.Content.ReadFromJsonAsync<JsonElement>();
            return new Client(http, reply.GetProperty("uid").GetString()!, reply.GetProperty("sid").GetString()!);
        }

        public Task<bool> RankAsync() => SucceedsAsync("/rank/rating", Json(new { rating = 1500 }));

        public Task<bool> SearchAsync() => SucceedsAsync("/user/match", Json(new { sid }));

        /// <summary>The largest saves, one after another as fast as they are answered or refused.</summary>
        public async Task HogAsync(CancellationToken stop)
        {
            var save = Json(new { sid, name = HogsHangar, data = LargestDesign(), cheat = false });
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    using var response = await http.PostAsync("/command/rebuild", new ByteArrayContent(save), stop);
                    await response.Content.ReadAsByteArrayAsync(stop);
                }
                catch (OperationCanceledException)
                {
                }
            }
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
