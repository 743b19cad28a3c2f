/*
 * Sends requests through the real client Api to the server that GameDriver runs, and checks that
 * both sides understand the same messages. Fetch starts a request, runs the game until the
 * callback has answered, and returns the value; Succeeds wraps it for requests that report only an
 * error. Replies are read strictly into the client's own types, so a member unknown to the client
 * fails the test. The last test compares the served tables with the client's types by reflection,
 * without a request.
 */
using Ferrowyn.GameServer.Accounts.Documents;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using ServerData = Ferrowyn.GameServer.Data.GameData;

namespace Ferrowyn.Scenario.Tests.Server;

/// <summary>The client and the server share no records, so only the two together show that they agree.</summary>
public sealed class ProtocolTests : IDisposable
{
    private const string Hangar = "hangar1";

    /// <summary>
    /// By default Json.NET skips members that the target type lacks; with this setting it throws.
    /// It works in one direction only: a client field that the server leaves out of its reply still
    /// passes.
    /// </summary>
    private static readonly JsonSerializer Strict = new() { MissingMemberHandling = MissingMemberHandling.Error };

    /// <summary>
    /// xUnit creates a new instance of the class for every test, so no account or server state
    /// carries over from one test to the next.
    /// </summary>
    private readonly GameDriver game = GameDriver.SignedUp();

    private static Api Client => Api.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_server_takes_the_clients_requests_about_the_account()
    {
        Succeeds(done => Client.ChangeUserName("Volt", (_, error) => done(error)));
        Succeeds(done => Client.Link("gpgs", "someone", done));
        Succeeds(done => Client.Opinion("More wheels", done));
        // The lock request below needs the code that this one returns, and the same code must
        // appear later in the player's own document.
        var code = Fetch<string>(Client.TransferTakeOut);
        Succeeds(done => Client.TransferTakeOutLock(code, done));
        Client.SetTutorialPhase(TutorialManager.Progress.Done);

        var mine = Fetch<JObject>(Client.My).ToObject<User.Document>(Strict)!;
        var shown = Fetch<JObject>(answer => Client.Other(Client.uid, answer)).ToObject<User.Document>(Strict)!;

        Assert.Equal((code, (int)TutorialManager.Progress.Done), (mine.transferCode, mine.status.tutorialPhase));
        // Another player's view carries the new name and the rating, but its transfer code must be
        // null, even though the account has one by now.
        Assert.Equal(("Volt", mine.status.rating, null), (shown.username, shown.status.rating, shown.transferCode));
    }

    [Fact]
    public void A_design_and_its_picture_come_back_as_the_client_sent_them()
    {
        // The tutorial's enemy, whose one class that the starter kit lacks is unlocked, so that it may defend.
        game.Server.Host.EditPlayer(Client.uid, player =>
            player.Status.Inventory["ArmorSlope2x2"] = new InventoryItem(Unlocked: 1, Level: 1));
        var design = Fetch<JObject>(answer => Client.GetState(Api.MissionUID, "tutorial01_tank", answer));
        // NaN has no standard JSON form, so this value shows whether both sides write and read it
        // alike.
        design["minx"] = float.NaN;
        Succeeds(done => Client.Rebuild(Hangar, design, done));
        Succeeds(done => Client.SetDefaultSlot(nameof(Block.Slot.Hangar1), done));
        Succeeds(done => Client.SetDefenseSlot(nameof(Block.Slot.Hangar1), done));
        // An empty owner and the player's own uid must lead to the same stored design.
        foreach (var owner in new[] { "", Client.uid })
        {
            var stored = Fetch<JObject>(answer => Client.GetState(owner, Hangar, answer));
            // NaN equals nothing, itself included, so minx is tested with IsNaN, apart from the
            // blocks.
            Assert.True(JToken.DeepEquals(design["blocks"], stored["blocks"]) && float.IsNaN((float)stored["minx"]!));
        }

        // Six bytes that end in a carriage return and a line feed: a reader that trimmed line ends
        // would give back four, and the comparison would fail.
        byte[] picture = [0xff, 0xd8, 0xff, 0xe0, (byte)'\r', (byte)'\n'];
        // The name holds a space and letters outside ASCII, so the upload must cope with both.
        var path = LocalFileCache.GetPath("차량 1.jpg");
        File.WriteAllBytes(path, picture);
        Succeeds(done => Client.UploadProfileImage(path, Hangar, done));
        Succeeds(done => Client.UploadBlueprintTempImage(path, done));
        var uri = $"{Variables.Instance.To<string>("ImageURL")}/users/{Client.uid}-{Hangar}.jpg";
        Assert.Equal(picture, Fetch<byte[]>(answer => Client.rest.Download(uri, answer)));
    }

    [Fact]
    public void The_server_answers_the_clients_blueprint_requests_as_it_reads_them()
    {
        // A known balance, from which the total after the purchase is worked out below.
        game.Server.Host.EditPlayer(Client.uid, player => player.Status.Gold = 5000);
        var path = LocalFileCache.GetPath("temp.jpg");
        byte[] picture = [0xff, 0xd8, 0xff, 0xe0, 7];
        File.WriteAllBytes(path, picture);

        (int Code, string? Bpuid, int Level)? made = null;
        Client.GenerateBlueprintWithImage(Hangar, "Crab", "Low and wide", 12, 3, 40, path,
            (code, _, bpuid, level) => made = (code, bpuid, level));
        game.RunUntil(() => made is not null);
        var own = made!.Value.Bpuid!;
        Assert.Equal((0, 1), (made.Value.Code, made.Value.Level));
        Succeeds(done => Client.ChangeBlueprint(own, 1, done));
        var uri = $"{Variables.Instance.To<string>("ImageURL")}/blueprints/{own}.jpg";
        Assert.Equal(picture, Fetch<byte[]>(answer => Client.rest.Download(uri, answer)));

        // The computer-made players' designs fill the market on the first day.
        User.Blueprints? offer = null;
        // An error becomes an empty list, so the wait still ends and the type check below fails at
        // once on the missing first item.
        Client.RefreshMarket((error, list, _) => offer = error is null ? list : []);
        game.RunUntil(() => offer is not null);
        var bought = Assert.IsType<User.Blueprints.Item>(offer!.FirstOrDefault(), exactMatch: false);
        // Minus one stands for no answer yet, since zero would be a possible balance.
        var gold = -1;
        Client.BuyBlueprint(bought.bpuid, (_, total, _) => gold = total);
        game.RunUntil(() => gold >= 0);
        Assert.Equal(5000 - 100 - 300, gold);

        var check = Fetch<Api.BlueprintCheck>(answer => Client.CheckBlueprint(Hangar, bought.bpuid, answer));
        Assert.True(check.deployable && check.type.Count > 0);
        var locked = Fetch<List<string>>(answer => Client.DeployBlueprint(Hangar, bought.bpuid, 10f, 6f, true, answer));
        var design = (JObject)Fetch<JObject>(answer => Client.GetBlueprint(bought.bpuid, answer))["data"]!;
        var slot = Fetch<JObject>(answer => Client.GetState("", Hangar, answer));
        // Blocks whose class the player has not unlocked are left out of the slot. A design of 20
        // blocks, 3 of them of locked classes, must leave 17; several blocks of one locked class
        // are counted one by one.
        Assert.Equal(
            ((JArray)design["blocks"]!).Count - ((JArray)design["blocks"]!).Count(block => locked.Contains((string)block["info"]!)),
            ((JArray)slot["blocks"]!).Count);

        var counts = Fetch<Dictionary<string, int>>(answer => Client.GetBlueprintShareCounts([own, bought.bpuid], answer));
        // The share count in the market list dates from before the purchase, so it must now be one
        // higher, while nobody has taken the player's own design.
        Assert.Equal((0, bought.shares + 1), (counts[own], counts[bought.bpuid]));
        var mine = Fetch<JObject>(Client.My).ToObject<User.Document>(Strict)!;
        // The player's own design comes first, with the access of 1 that ChangeBlueprint gave it,
        // and the bought one follows with -1.
        Assert.Equal([(own, 1), (bought.bpuid, -1)], mine.status.blueprints.Select(item => (item.bpuid, item.access)));
        var ranked = Fetch<User.Blueprints>(answer => Client.GetBlueprintRank(1, "daily", answer));
        Assert.Contains(ranked, item => item.bpuid == own);
        Succeeds(done => Client.RemoveBlueprint(bought.bpuid, done));
    }

    [Fact]
    public void The_client_has_a_field_for_every_member_of_the_document_and_of_the_tables()
    {
        // An empty list is served without items, and a member missing from the client's item type
        // would go unnoticed. One entry in each collection brings the nested types under the
        // strict reading.
        game.Server.Host.EditPlayer(Client.uid, player => FillEveryList(player.Status));
        Assert.NotNull(Fetch<JObject>(Client.My).ToObject<User.Document>(Strict));

        var data = ServerData.BuiltIn;
        AssertSameColumns(data.Blocks, typeof(Block.Info));
        AssertSameColumns(data.Boxes, typeof(Boxes.Item));
        AssertSameColumns(data.CashItems, typeof(CashItems.Item));
        AssertSameColumns(data.Packages, typeof(Packages.Item));
        AssertSameColumns(data.DailyMissions, typeof(DailyMission.Item));
        AssertSameColumns(data.Achievements, typeof(Achievements.Item));
        AssertSameColumns(data.Skins, typeof(Skins.Item));
    }

    private static void FillEveryList(Status status)
    {
        status.Progress["a"] = new("a", 1, 2, new("Wheel1", 3));
        status.Blueprints.Add(new("b", 1, "u", "Volt", "Cart", "", 2, 3, 4, 5, 1, 6));
        status.Achievements["c"] = new(1, 2, 0);
        status.DailyMissions["d"] = new();
        status.BattleLog.Add(new("e", 1, 1, 2, 3, 4, 0, new("u", "Volt", 5, 6)));
        status.DailyBoxes.Add(new("f", 0));
        status.BoxSlot["boxslot_0"] = new(0, "Box.1.1", 1, 1);
    }

    /// <summary>
    /// Compares the public properties of the served type with the public fields of the client's
    /// type, by name and in sorted order, so an extra name on either side fails. Types of the
    /// columns are not compared. The dictionary is there only to let the compiler infer TServed.
    /// </summary>
    private static void AssertSameColumns<TServed>(IReadOnlyDictionary<string, TServed> _, Type read) => Assert.Equal(
        typeof(TServed).GetProperties().Select(column => column.Name).Order(),
        read.GetFields().Select(column => column.Name).Order());

    private void Succeeds(Action<Callback> request) => Fetch<object>(answer => request(error => answer(error, this)));

    /// <summary>
    /// The tuple stays null until the callback runs, which tells no answer yet apart from an answer
    /// with a null error or value. An error fails the test first; a null value then fails the type
    /// check.
    /// </summary>
    private T Fetch<T>(Action<Action<string?, T?>> request)
        where T : class
    {
        (string? Error, T? Value)? answer = null;
        request((error, value) => answer = (error, value));
        game.RunUntil(() => answer is not null);

        Assert.Null(answer!.Value.Error);
        return Assert.IsAssignableFrom<T>(answer.Value.Value);
    }
}
