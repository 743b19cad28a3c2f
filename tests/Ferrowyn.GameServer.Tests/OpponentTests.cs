/*
 * Checks the computer-made opponents that a new database receives: their number, leagues, vehicles
 * and pictures. The server runs on the game's built-in data instead of the sample, so a change to
 * that data can make these tests fail. Uids are read directly from the opponents table, while
 * everything else is asked for as a signed-up player would ask for it.
 */
using System.Net;
using Ferrowyn.GameServer.Data;
using Ferrowyn.Rules;

namespace Ferrowyn.GameServer.Tests;

/// <summary>The computer-made players of a new database, made from the game's own data.</summary>
public sealed class OpponentTests : IDisposable
{
    // The driver cannot work these, and a vehicle that leans on them only stands there.
    private static readonly string[] Undriven = ["Leg", "LegReverse", "Laser", "RocketEngine", "SliderPiston", "Release"];

    private readonly TestServer server = new(GameData.BuiltIn);

    [Fact]
    public async Task A_new_database_has_armed_opponents_in_every_league()
    {
        var uids = server.Sql("SELECT uid FROM opponents");
        var viewer = await server.SignUp();
        var variables = GameData.BuiltIn.Variables;
        var leagues = new HashSet<int>();
        var designs = new HashSet<string>();
        var drawings = GameData.BuiltIn.Vehicles.Opponents.Keys
            .Select(name => DesignPictures.ProfileOf(name)?.Content ?? []).ToList();

        Assert.InRange(uids.Count, 40, 100);
        // Each opponent is looked up in two steps: his status names the slot he defends with, and
        // that slot's state lists the blocks of his vehicle.
        foreach (var uid in uids)
        {
            var status = (await server.Ok("/user/other", viewer, new { uid })).At("data.status");
            var vehicle = (await server.Ok("/state/other", viewer, new { ouid = uid, name = status.Text("slotDefense") }))
                .At("data.blocks").AsArray().Select(block => block!.Text("info")).ToList();

            Assert.True(status.Int("rating") > 0);
            leagues.Add(Levels.Of(status.Int("rating"), variables.RatingLevels.AsSpan()));
            // The class ids are sorted before joining, so vehicles built from the same parts count
            // as one design, however the parts are arranged.
            designs.Add(string.Join(',', vehicle.Order()));
            Assert.NotEmpty(vehicle);
            Assert.Empty(vehicle.Intersect(Undriven));
            // An opponent must own each class he drives, at level 1 or higher, in his own
            // inventory.
            Assert.All(vehicle, classId => Assert.True(status.Int($"inventory.{classId}.level") >= 1));

            // The game's own drawing of his vehicle, as a player's is when he leaves the hangar.
            using var picture = await server.Http.GetAsync($"/users/{uid}-hangar1.jpg");
            Assert.Equal(HttpStatusCode.OK, picture.StatusCode);
            Assert.Equal("image/jpeg", picture.Content.Headers.ContentType?.MediaType);
            var served = await picture.Content.ReadAsByteArrayAsync();
            Assert.Contains(drawings, drawing => drawing.AsSpan().SequenceEqual(served));
        }

        // The rating levels are the bounds between leagues, so three bounds, for example, would
        // make four leagues. Each league must have at least one opponent.
        Assert.Equal(variables.RatingLevels.Length + 1, leagues.Count);
        Assert.InRange(designs.Count, 15, int.MaxValue);
    }

    [Fact]
    public void Every_design_of_the_computer_made_players_has_its_vehicle_drawn_and_no_drawing_is_left_over()
    {
        var names = GameData.BuiltIn.Vehicles.Opponents.Keys.Order(StringComparer.Ordinal);
        // Comparing both sorted lists finds a design without a drawing as well as a drawing
        // without a design. Ordinal order keeps the result independent of the machine's culture.
        Assert.Equal(names, DesignPictures.ProfileNames.Order(StringComparer.Ordinal));
        Assert.All(names, name => Assert.Equal("image/jpeg", DesignPictures.ProfileOf(name)?.ContentType));
    }

    [Fact]
    public async Task A_lone_player_is_matched_and_a_restart_makes_no_more()
    {
        var before = server.Sql("SELECT uid FROM opponents");
        var player = await server.SignUp();

        var found = await server.Ok("/user/match", player);
        // Stopping and resuming keeps the database, so a start that created opponents again would
        // show up in the second query.
        server.Host.Stop();
        server.Host.Resume();

        // The new player is the only one who signed up, so his match has to be one of the
        // opponents made beforehand.
        Assert.Contains(found.Text("uid"), before);
        Assert.Equal(before, server.Sql("SELECT uid FROM opponents"));
    }

    public void Dispose() => server.Dispose();
}
