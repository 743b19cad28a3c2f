using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Storage;
using Microsoft.Data.Sqlite;

namespace Ferrowyn.GameServer.Tests.Support;

/// <summary>A server of a test's own, spoken to over HTTP. A fault that it logs fails the test.</summary>
internal sealed class TestServer : IDisposable
{
    public static readonly byte[] Jpeg = [0xff, 0xd8, 0xff, 0xe0, 1, 2, 3];

    /// <summary>The shortest replay stream: its "Meta" frame alone.</summary>
    public static readonly byte[] Replay = Gzip(
        """{"time":0.0,"key":"Meta","value":{"version":2,"frameRate":10.0,"time":1700000000}}""" + "\n");

    private static readonly MediaTypeHeaderValue PlainText = new("text/plain");

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ferrowyn-server-");

    /// <param name="shared">With the limits of a server that strangers share.</param>
    public TestServer(GameData? data = null, int port = ServerOptions.AnyPort, bool shared = false)
    {
        Host = ServerHost.Start(new ServerOptions(folder.FullName)
        {
            Port = port,
            Clock = Clock,
            LogError = Errors.Enqueue,
            Data = data ?? SampleData.Game,
            IsShared = shared,
        });
        Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(Host.Address) };
    }

    public TestClock Clock { get; } = new();
    public ConcurrentQueue<string> Errors { get; } = [];
    public ServerHost Host { get; }
    public HttpClient Http { get; }

    /// <summary>A good file for the upload at the path.</summary>
    public static byte[] FileFor(string path) => path == "/command/upload-replay" ? Replay : Jpeg;

    public static byte[] Gzip(string text)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize))
            gzip.Write(Encoding.UTF8.GetBytes(text));

        return packed.ToArray();
    }

    public static MultipartFormDataContent Form(byte[]? file, params (string Name, string Value)[] fields)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            form.Add(new StringContent(value), name);

        if (file is not null)
            form.Add(new ByteArrayContent(file) { Headers = { ContentType = PlainText } }, "file", "../x.jpg");

        return form;
    }

    /// <summary>Every reply to a command, refusals too, must be HTTP 200.</summary>
    public async Task<JsonNode> Send(string path, HttpContent body)
    {
        using var response = await Http.PostAsync(path, body);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return (await response.Content.ReadFromJsonAsync<JsonNode>())!;
    }

    /// <param name="caller">Whose "sid" is added to the body.</param>
    public Task<JsonNode> Post(string path, Account? caller = null, object? body = null)
    {
        var members = JsonSerializer.SerializeToNode(body ?? new { }, JsonSerializerOptions.Web)!;
        if (caller is not null)
            members["sid"] = caller.Sid;

        return Send(path, new StringContent(members.ToJsonString(), Encoding.UTF8, "application/json"));
    }

    /// <summary>Posts, and expects success.</summary>
    public async Task<JsonNode> Ok(string path, Account? caller = null, object? body = null)
    {
        var reply = await Post(path, caller, body);
        Assert.True(reply.Result == SUCCESS, $"{path}: {reply.ToJsonString()}");
        return reply;
    }

    public async Task<int> ResultOf(string path, Account? caller = null, object? body = null) =>
        (await Post(path, caller, body)).Result;

    public async Task<Account> SignUp(string username = "Aero")
    {
        var password = Guid.NewGuid().ToString();
        var reply = await Ok("/user/signup", body: new { username, password });
        return new Account(reply.Text("uid"), password, reply.Text("sid"));
    }

    /// <summary>A new player whose wallet holds just this much.</summary>
    public async Task<Account> SignUpWith(int gold, int gem)
    {
        var account = await SignUp();
        Host.EditPlayer(account.Uid, player => (player.Status.Gold, player.Status.Gem) = (gold, gem));
        return account;
    }

    public Task<JsonNode> LogIn(Account account) => Post("/user/login", body: new { account.Uid, account.Password });

    public async Task<JsonNode> Document(Account account) => (await Ok("/user/my", account)).At("data");

    public async Task<HttpStatusCode> StatusOfGet(string path)
    {
        using var response = await Http.GetAsync(path);
        return response.StatusCode;
    }

    /// <summary>Long enough for a real fight, in seconds.</summary>
    public const int FightSeconds = 30;

    /// <inheritdoc cref="FightSeconds"/>
    public static readonly TimeSpan FightLength = TimeSpan.FromSeconds(FightSeconds);

    /// <summary>What a paid search that found the opponent leaves, without its price and its dice.</summary>
    public void Found(Account seeker, string opponentUid) =>
        Sql($"REPLACE INTO matches (uid, tuid, fought) VALUES ('{seeker.Uid}', '{opponentUid}', 0)");

    /// <summary>Starts a battle as the Ready screen does; a match after its search.</summary>
    /// <returns>The battle's uid.</returns>
    public async Task<string> StartBattle(Account player, string type, string? tuid)
    {
        if (type == "Match" && tuid is not null)
            Found(player, tuid);

        return (await Ok("/command/startbattle", player, new { type, tuid })).Text("battleuid");
    }

    /// <summary>Reports the end of the player's battle, once a fight's length has passed.</summary>
    public Task<JsonNode> EndBattle(Account player, string type, int result, string? tuid = null)
    {
        Clock.Now += FightLength;
        return Ok("/command/endbattle", player, new { result, type, tuid });
    }

    /// <summary>Every row of every table, a line each.</summary>
    /// <param name="except">Tables left out.</param>
    public string Dump(params string[] except) => string.Join('\n',
        Sql("SELECT name FROM sqlite_schema WHERE type = 'table'")
        .Except(except)
        .SelectMany(table => Sql($"SELECT '{table}', * FROM {table}")));

    /// <summary>Goes behind the server's back.</summary>
    public List<string> Sql(string statement)
    {
        using var connection = Open();
        using var command = new SqliteCommand(statement, connection);
        using var rows = command.ExecuteReader();
        var lines = new List<string>();
        while (rows.Read())
        {
            var cells = Enumerable.Range(0, rows.FieldCount).Select(i => rows.IsDBNull(i) ? "" : rows.GetString(i));
            lines.Add(string.Join('|', cells));
        }

        return lines;
    }

    /// <summary>Takes the database's write lock behind the server's back, as a long write would; disposing lets go.</summary>
    public IDisposable HoldWrites()
    {
        var connection = Open();
        using var command = new SqliteCommand("BEGIN IMMEDIATE", connection);
        command.ExecuteNonQuery();
        return connection;
    }

    private SqliteConnection Open()
    {
        var connection =
            new SqliteConnection($"Data Source={Path.Combine(folder.FullName, Database.FileName)};Pooling=False");
        connection.Open();
        return connection;
    }

    public void Dispose()
    {
        Http.Dispose();
        Host.Dispose();
        folder.Delete(recursive: true);
        Assert.Empty(Errors);
    }
}
