/*
 * Tests the server's life around its requests: stopping and resuming, choosing a port, undoing
 * failed work, upgrading the database and reading the command line. Most tests drive a running
 * TestServer and reach behind it with Sql, either to make a write fail or to change what is
 * stored. The migration and command line tests call Schema and CommandLine directly.
 */
using Ferrowyn.GameServer.Hosting;
using Ferrowyn.GameServer.Storage;
using Microsoft.Data.Sqlite;

namespace Ferrowyn.GameServer.Tests;

public sealed class HostingTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's accounts, triggers or
    /// stopped server.
    /// </summary>
    private readonly TestServer server = new();

    [Fact]
    public async Task A_stopped_server_comes_back_at_its_address_with_nothing_lost()
    {
        var account = await server.SignUp();
        await server.Ok("/user/changename", account, new { username = "Volt" });

        server.Host.Stop();
        await Assert.ThrowsAsync<HttpRequestException>(() => server.Post("/ping"));
        server.Host.Resume();

        Assert.Equal("Volt", (await server.Document(account)).Text("username"));
    }

    [Fact]
    public async Task A_taken_port_gives_way_to_a_free_one()
    {
        // The first server is still listening on this port, so the second can't have it and must
        // move.
        using var second = new TestServer(port: new Uri(server.Host.Address).Port);

        Assert.NotEqual(server.Host.Address, second.Host.Address);
        await second.Ok("/ping");
    }

    [Fact]
    public async Task A_request_that_fails_halfway_is_undone_and_logged_without_its_secrets()
    {
        // The trigger makes the sign-up fail when it stores the session. An empty dump afterwards
        // shows that whatever was written before that point was rolled back.
        server.Sql("CREATE TRIGGER jam BEFORE INSERT ON sessions BEGIN SELECT RAISE(ABORT, 'jammed'); END");
        var body = new { username = "Aero", password = "open sesame" };

        Assert.Equal(INTERNAL, await server.ResultOf("/user/signup", body: body));

        Assert.Empty(server.Dump());
        Assert.True(server.Errors.TryDequeue(out var error));
        Assert.Contains("jammed", error);
        Assert.DoesNotContain("sesame", error);

        server.Sql("DROP TRIGGER jam");
        // The same name can sign up once the trigger is gone, so the failed attempt did not use it
        // up.
        await server.Ok("/user/signup", body: body);
    }

    [Fact]
    public async Task A_player_is_what_the_database_holds_after_a_failed_request_or_an_edit_from_outside()
    {
        var account = await server.SignUp();
        var before = (await server.Document(account)).Int("timeLastLogin");
        // Without moving the clock, a login that wrongly kept its change could leave the same time
        // and go unnoticed.
        server.Clock.Now += TimeSpan.FromSeconds(5);
        server.Sql("CREATE TRIGGER jam BEFORE INSERT ON sessions BEGIN SELECT RAISE(ABORT, 'jammed'); END");

        Assert.Equal(INTERNAL, (await server.LogIn(account)).Result);
        Assert.True(server.Errors.TryDequeue(out _));
        Assert.Equal(before, (await server.Document(account)).Int("timeLastLogin"));

        // This edit bypasses the server, so reading 7 back shows that it does not answer from an
        // older copy in memory.
        server.Sql("UPDATE players SET document = json_set(document, '$.status.gold', 7)");
        Assert.Equal(7, (await server.Document(account)).Int("status.gold"));
    }

    [Fact]
    public void Migrations_run_once_in_order_and_all_or_none()
    {
        // An in-memory SQLite database lasts only as long as its connection, so every step shares
        // this one.
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        string[] steps = ["CREATE TABLE a (n)", "INSERT INTO a VALUES (1)", "UPDATE a SET n = n * 10"];

        Schema.Upgrade(connection, steps[..2]);
        // The third step runs before the bad one fails. Had its update stayed without being
        // recorded, the next call would repeat it and the sum would be 100 instead of 10. The last
        // call finds nothing left to do.
        Assert.Throws<SqliteException>(() => Schema.Upgrade(connection, [.. steps, "nonsense"]));
        Schema.Upgrade(connection, steps);
        Schema.Upgrade(connection, steps);

        using var sum = new SqliteCommand("SELECT sum(n) FROM a", connection);
        Assert.Equal(10L, sum.ExecuteScalar());
    }

    [Fact]
    public void A_database_from_a_newer_version_is_left_alone()
    {
        server.Host.Stop();
        server.Sql("PRAGMA user_version = 999");

        Assert.Contains("newer", Assert.Throws<ServerStartException>(server.Host.Resume).Message);
    }

    [Fact]
    public void The_command_line_sets_the_settings()
    {
        var options = CommandLine.Parse(
            "--urls http://*:9;http://[::1]:9 --developer --maintenance 2030-05-01T22:00 2030-05-02T01:00+02:00"
                .Split(' '));

        // A time without an offset is read as UTC. 01:00+02:00 on 2 May is 23:00 UTC on 1 May, so
        // the window lasts one hour.
        var start = new DateTimeOffset(2030, 5, 1, 22, 0, 0, TimeSpan.Zero);
        Assert.Equal(["http://*:9", "http://[::1]:9"], options.Urls);
        Assert.Equal(new() { DeveloperMode = true, Maintenance = new(start, start.AddHours(1)) }, options.Settings);
        Assert.Equal(new(), CommandLine.Parse([]).Settings);
    }

    /// <summary>
    /// In order: an unknown option, a missing value, a port with letters O for zeros, a misspelt
    /// host, and a window that ends before it starts.
    /// </summary>
    [Theory]
    [InlineData("--port 9")]
    [InlineData("--data-dir")]
    [InlineData("--urls http://127.0.0.1:82OO")]
    [InlineData("--urls http://locahost:8200")]
    [InlineData("--maintenance 2030-05-02 2030-05-01")]
    public void A_mistyped_command_line_starts_nothing(string line) =>
        Assert.Throws<ServerStartException>(() => CommandLine.Parse(line.Split(' ')));

    public void Dispose() => server.Dispose();
}
