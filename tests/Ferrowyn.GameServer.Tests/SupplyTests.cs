/*
 * Opens the two kinds of timed box, the depot's and the theater's, and checks payment, resends and
 * waiting times. Both store a start time and a duration under the player's progress, so one theory
 * covers the two and is told the timer's key. The clock moves just where a test moves it, which
 * keeps a request and its resend at the same moment.
 */
namespace Ferrowyn.GameServer.Tests;

public sealed class SupplyTests : IDisposable
{
    // The sample box of grade 2 holds 60 gold and a gem; a new player's first supply box waits 60 s.
    private readonly TestServer server = new();

    /// <summary>
    /// Path, request body, and the key under progress where the box's timer is kept.
    /// </summary>
    public static TheoryData<string, object, string> Boxes => new()
    {
        { "/command/receive-supply", new { }, "SupplyDepot" },
        { "/command/receive-supply-ad-cooltime", new { channel = 0, key = "TheaterAd" }, "TheaterAd" },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public async Task A_box_is_paid_once_a_wait_and_a_resend_gets_the_first_reply(string path, object body, string timer)
    {
        var player = await server.SignUp();
        // Exactly the depot's first wait; the theater's box needs none.
        server.Clock.Now += TimeSpan.FromSeconds(60);
        var before = await server.Document(player);

        var opened = await server.Ok(path, player, body);
        var again = await server.Ok(path, player, body);

        Assert.True(JsonNode.DeepEquals(opened, again), again.ToJsonString());
        var status = (await server.Document(player)).At("status");
        Assert.Equal((2, 60, 1), (opened.Int("box.grade"), opened.Int("box.gold"), opened.Int("box.gem")));
        Assert.Equal(
            (before.Int("status.gold") + 60, before.Int("status.gem") + 1),
            (status.Int("gold"), status.Int("gem")));
        Assert.Equal(server.Clock.UnixNow, status.Int($"progress.{timer}.starttime"));
        Assert.True(status.Int($"progress.{timer}.duration") > 0);

        // Once the wait is over, the next box is a new one.
        server.Clock.Now += TimeSpan.FromSeconds(status.Int($"progress.{timer}.duration"));
        await server.Ok(path, player, body);
        // Three successful replies but two boxes of 60 gold: the resend paid nothing.
        Assert.Equal(before.Int("status.gold") + 120, (await server.Document(player)).Int("status.gold"));
    }

    [Fact]
    public async Task The_depot_waits_out_its_duration_and_the_theater_names_its_cool_down()
    {
        var player = await server.SignUp();
        var before = await server.Document(player);
        // No time has passed since sign-up, so the depot's first wait is still running.
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/receive-supply", player));
        Assert.Equal(
            INVALID_PARAMETER,
            await server.ResultOf("/command/receive-supply-ad-cooltime", player, new { channel = 0, key = "GoldFreeAd" }));
        // Neither refusal may start a timer or pay anything.
        Assert.True(JsonNode.DeepEquals(before, await server.Document(player)));

        // A player who never had the depot's timer has the box at once.
        server.Host.EditPlayer(player.Uid, mine => mine.Status.Progress.Remove("SupplyDepot"));
        await server.Ok("/command/receive-supply", player);
        var theater = await server.Ok("/command/receive-supply-ad-cooltime", player, new { channel = 0, key = "TheaterAd" });

        var status = (await server.Document(player)).At("status");
        // Later waits last four hours, not the 60 seconds of the first.
        Assert.Equal(14400, status.Int("progress.SupplyDepot.duration"));
        Assert.Equal(("TheaterAd", server.Clock.UnixNow), (theater.Text("progress.key"), theater.Int("progress.starttime")));
        // The client counts down from the reply, so it must name the duration that the server
        // stored.
        Assert.Equal(theater.Int("progress.duration"), status.Int("progress.TheaterAd.duration"));
    }

    public void Dispose() => server.Dispose();
}
