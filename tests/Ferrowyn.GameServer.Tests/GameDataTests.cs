/*
 * Checks how the server hands out its game tables, how short table rows expand into one record per
 * level, and which mistakes stop the tables from loading. The download tests go through a
 * TestServer and Download, which also compares the announced digest. The row tests need no server:
 * they lay files over the sample data with SampleData.With, which throws InvalidDataException when
 * a table is wrong. The remaining tests look at the built-in data itself, so an edit to those
 * tables can fail here.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Ferrowyn.GameServer.Data;

namespace Ferrowyn.GameServer.Tests;

public sealed class GameDataTests
{
    /// <summary>
    /// Rows under this name are read beside the sample's own blocks, so Plank is still there to be
    /// copied with Like, and defining it again is a mistake.
    /// </summary>
    private const string MoreBlocks = "Blocks/2.json";

    [Fact]
    public async Task The_download_holds_the_eleven_tables_and_matches_the_announced_digest()
    {
        using var server = new TestServer(GameData.BuiltIn);
        var (document, digest) = await Download(server);

        Assert.Equal(
            "achievements blocks boxes cashItems dailymission limit packages rarity skins soldiers variables",
            string.Join(' ', document.AsObject().Select(table => table.Key).Order()));
        Assert.All(document.AsObject(), table => Assert.IsType<JsonObject>(table.Value));
        Assert.Equal(server.Host.Address, document.Text("variables.ImageURL.Value"));

        // The address is part of the document, so changing it on a running server must change the
        // digest too. The final slash is dropped when it is served.
        server.Host.Settings = new() { PublicAddress = new Uri("https://play.example/skirl/") };
        var (moved, movedDigest) = await Download(server);

        Assert.Equal("https://play.example/skirl", moved.Text("variables.ImageURL.Value"));
        Assert.NotEqual(digest, movedDigest);
    }

    [Fact]
    public async Task The_version_check_switches_features_on_and_turns_other_versions_away()
    {
        using var server = new TestServer();

        var reply = await server.Ok("/version-check", body: new { version = "5.0.0" });
        var features = reply.At("features");

        // Older servers lack the battle log on profiles.
        Assert.True(Version.Parse(reply.Text("version")) >= new Version(1, 8, 0));
        Assert.All(["clan", "rematch", "win-bonus", "subscription"], flag => Assert.True((bool)features.At(flag)));
        Assert.Equal(INCOMPATIBLE_VERSION, await server.ResultOf("/version-check", body: new { version = "4.9.0" }));
    }

    [Fact]
    public void Rows_grow_with_their_level()
    {
        // HP starts at 25 and is multiplied by 1.5 for each further level: 37.5 is served as 38 at
        // level 2 and 56.25 as 56 at level 3. Round 10 turns a cost of 133 into 130. A list holds
        // one value per level, so level 2 gets the 5, and {level} becomes the record's own level.
        var data = SampleData.With(
            (MoreBlocks, """
                {
                  "Gun": {
                    "Levels": 3, "Type": "Weapon", "Mass": { "From": 1, "Add": 0.1 }, "Projectile": "Shell.{level}",
                    "HP": { "From": 25, "Times": 1.5 }, "UpgradeCostGold": { "From": 100, "Times": 1.33, "Round": 10 },
                    "UpgradePoint": [2, 5, 0],
                  },
                  "Shell": { "Like": "Gun", "Type": "Projectile", "Projectile": null, "GravityScale": 0 },
                  "GunWreckage": { "Type": "Wreckage", "Prefab": "Scrap", "HP": 1, "Mass": 1 },
                }
                """),
            ("soldiers.json", """{ "1": { "SpawnInterval": 9 }, "3": { "SpawnInterval": 7, "Spawn1": "Plank" } }"""),
            ("boxes.json", """{ "1": { "Levels": 2, "GoldMax": { "From": 5, "Add": 5 } }, "40": { "GemMax": 3 } }"""));
        var served = JsonNode.Parse(data.WriteDocument(""))!;

        // A block with Levels gets one key per level, in rising order; GunWreckage has none and
        // keeps its bare name.
        Assert.Equal(
            "Plank.1 Plank.2 Gun.1 Gun.2 Gun.3 Shell.1 Shell.2 Shell.3 GunWreckage",
            string.Join(' ', served.At("blocks").AsObject().Select(row => row.Key)));
        Assert.Equal(
            """{"ID":"Gun.2","ClassID":"Gun","Level":2,"Type":"Weapon","Mass":1.1,"Projectile":"Shell.2","HP":38,"""
            + """
            "UpgradeCostGold":130,"UpgradePoint":5,"Prefab":"Gun"}
            """,
            served.At("blocks")["Gun.2"]!.ToJsonString());
        // Like hands Gun's levels and HP on to Shell, while null clears the inherited Projectile.
        // Prefab falls back to the block's own class, not to that of the row it copies.
        Assert.True(data.FindBlock("Shell", 3) is { HP: 56, Prefab: "Shell", Projectile: null, GravityScale: 0 });
        Assert.True(data.FindBlock("GunWreckage", 3) is { Level: 0, Prefab: "Scrap", GravityScale: 1 });
        Assert.Equal((13, 58), (served.Int("limit.Frame.Level2"), served.Int("limit.Frame.Level20")));
        // A soldiers row holds until the next one given: level 2 still uses row 1, and level 20
        // uses row 3 but carries its own Level.
        Assert.Equal((9, 7), (served.Int("soldiers.2.SpawnInterval"), served.Int("soldiers.20.SpawnInterval")));
        Assert.Equal(20, served.Int("soldiers.20.Level"));
        // Unlike a block, a box without Levels still gets a level in its key, as in Box.40.1.
        Assert.Equal((10, 3), (data.Boxes["Box.1.2"].GoldMax, data.Boxes["Box.40.1"].GemMax));
    }

    /// <summary>
    /// Each case pairs a bad row with a part of the message that must point to it. Member names are
    /// case-sensitive, so Hp is unknown; three HP values don't fit Plank's two levels; and the
    /// sample data has no Shell to fire.
    /// </summary>
    [Theory]
    [InlineData("""{ "Gun": { "Like": "Plank", "Hp": 3 } }""", "Hp")]
    [InlineData("""{ "Gun": { "Like": "Plank", "HP": [1, 2, 3] } }""", "Gun: HP")]
    [InlineData("""{ "Gun": { "Like": "Plank", "HP": { "From": 1, "Plus": 2 } } }""", "Plus")]
    [InlineData("""{ "Gun": { "Like": "Plank", "Mass": 0 } }""", "Gun needs")]
    [InlineData("""{ "Gun": { "Like": "Plank", "Projectile": "Shell" } }""", "fires Shell")]
    [InlineData("""{ "Gun": { "Like": "Plank", "Type": "Weapon", "DeployPoint": 1 } }""", "Weapon has no limit")]
    [InlineData("""{ "Gun": { "Like": "Cannon" } }""", "Cannon")]
    [InlineData("""{ "Plank": { "Type": "Frame", "HP": 1, "Mass": 1 } }""", "Plank")]
    public void A_mistake_in_a_table_is_named(string rows, string expected) =>
        Assert.Contains(
            expected, Assert.Throws<InvalidDataException>(() => SampleData.With((MoreBlocks, rows))).Message);

    /// <summary>
    /// Rows carry forward to later levels, so a table that starts at level 2 would leave level 1
    /// with no wave.
    /// </summary>
    [Theory]
    [InlineData("""{ "2": { "SpawnInterval": 30 } }""", "a row at level 1")]
    [InlineData("""{ "1": { "SpawnInterval": 0 } }""", "needs a SpawnInterval")]
    [InlineData("""{ "1": { "SpawnInterval": 30, "Spawn2": "Soldier_Medic" } }""", "Soldier_Medic is not")]
    public void A_wave_that_would_send_out_nobody_or_anybody_is_named(string rows, string expected) =>
        Assert.Contains(
            expected, Assert.Throws<InvalidDataException>(() => SampleData.With(("soldiers.json", rows))).Message);

    [Theory]
    [InlineData("Raid", 2, "Raid has no enemies")]
    [InlineData("Siege", 3, "each episode")]
    public void A_mission_without_an_enemy_for_each_episode_is_named(string mission, int count, string expected)
    {
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON.
        var rows = $$"""
            { "{{mission}}": { "Count": {{count}}, "DamageModifier": [], "ReloadModifier": [], "LevelModifier": [] } }
            """;
        Assert.Contains(
            expected, Assert.Throws<InvalidDataException>(() => SampleData.With(("missions.json", rows))).Message);
    }

    [Fact]
    public void A_block_is_found_at_its_level_or_as_the_only_record_of_its_class()
    {
        var data = GameData.BuiltIn;
        // A record without levels has Level 0 and is asked for at level 1, which must find it all
        // the same.
        Assert.All(data.Blocks.Values, record =>
            Assert.Same(record, data.FindBlock(record.ClassID, int.Max(record.Level, 1))));
        Assert.Same(data.Blocks["Frame2x4.2"], data.FindBlock("Frame2x4.2"));
        // A class with levels has no fallback: a level beyond its last gives null, and so does an
        // absurdly long name, without an exception.
        Assert.Null(data.FindBlock("Frame2x4", level: 99));
        Assert.Null(data.FindBlock(new string('a', 1000)));
    }

    /// <summary>
    /// Each episode's enemy is at least as strong as the last one's in every way and stronger in one: higher blocks,
    /// harder hits or quicker guns. The first is fought by a new player's first vehicle, at its blocks' first level.
    /// </summary>
    [Fact]
    public void Every_episode_of_a_mission_is_harder_than_the_last()
    {
        var missions = GameData.BuiltIn.DailyMissions.Values.Where(mission => mission.Count > 0).ToList();
        // Assert.All passes on an empty list, so without this check the test would prove nothing
        // if the missions went missing.
        Assert.True(missions.Count >= 3);
        Assert.All(missions, mission =>
        {
            var (level, damage, reload) = (mission.LevelModifier, mission.DamageModifier, mission.ReloadModifier);
            // The loop below indexes all three lists by episode, so their lengths are checked
            // first.
            Assert.Equal([mission.Count, mission.Count, mission.Count], [level.Count, damage.Count, reload.Count]);
            Assert.Equal(1, level[0]);
            for (var episode = 1; episode < mission.Count; episode++)
            {
                var (before, after) = (episode - 1, episode);
                // A lower reload modifier means a quicker gun, hence the reversed comparison. The
                // messages count episodes from 1: with after at 1 they compare episode 2 with
                // episode 1.
                Assert.True(level[after] >= level[before] && damage[after] >= damage[before]
                    && reload[after] <= reload[before], $"{mission.ID} {after + 1} is easier than {after}");
                Assert.True(level[after] > level[before] || damage[after] > damage[before]
                    || reload[after] < reload[before], $"{mission.ID} {after + 1} is no harder than {after}");
            }
        });
    }

    /// <summary>
    /// Returns the unpacked tables with their digest, having checked that the two belong together.
    /// The settings must not change between its two requests, or the digest would be that of
    /// another document.
    /// </summary>
    private static async Task<(JsonNode Document, string Digest)> Download(TestServer server)
    {
        using var response = await server.Http.PostAsync("/data", null);
        using var gzip = new GZipStream(await response.Content.ReadAsStreamAsync(), CompressionMode.Decompress);
        using var text = new MemoryStream();
        await gzip.CopyToAsync(text);

        var digest = (await server.Ok("/version-check", body: new { version = "5.0.0" })).Text("datamd5");
        // The digest is taken over the unpacked text, not over the gzip bytes that are sent.
        Assert.Equal(Convert.ToHexStringLower(MD5.HashData(text.ToArray())), digest);
        // The body is gzip data in its own right. A Content-Encoding header would invite an HTTP
        // library to unpack it before the client does.
        Assert.Empty(response.Content.Headers.ContentEncoding);
        return (JsonNode.Parse(text.ToArray())!, digest);
    }
}
