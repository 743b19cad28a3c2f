using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.GameServer.Battles;
using static Ferrowyn.Testing.TestServer;

namespace Ferrowyn.Scenario.Tests.Server;

/// <summary>
/// Every request that spends or grants gold or gems, once with a sound connection and once with each way of losing
/// it: the queue's warning and its retry must end with the request done once, and with its reply, which the client
/// books, telling what the server holds.
/// </summary>
public sealed class DroppedConnectionTests : IDisposable
{
    private const string ClassID = "FrameGusset2x2";
    private const string BoxSlot = "boxslot_0";

    private readonly GameDriver game = GameDriver.AtBase();
    private int clans;

    /// <summary>Gold and gems as a reply tells them; null for a reply without them.</summary>
    private delegate void Done(string? error, (int Gold, int Gem)? wallet = null);

    private static Api Client => Api.Instance;

    private Case[] Cases =>
    [
        new("/command/unlock", status => status.Inventory.Remove(ClassID),
            done => Client.Unlock(ClassID, false, (error, _) => done(error)),
            player => Of(player.Status.Inventory.GetValueOrDefault(ClassID))),
        new("/command/upgrade", status => status.Inventory[ClassID] = new(1, 1, 500),
            done => Client.Upgrade(ClassID, false, 1, (error, _, _, _, gold, gem) => done(error, (gold, gem))),
            player => Of(player.Status.Inventory[ClassID])),
        new("/command/start-upgrade-point-production", PrepareProduction,
            done => Client.StartUpgradePointProduction(ClassID, Points, false, Wallet(done)),
            player => Of(player.Status.Progress.GetValueOrDefault("UpgradePointProduction")?.Data)),
        new("/command/complete-upgrade-point-production", PrepareProduction,
            done => Client.CompleteUpgradePointProduction(ClassID, true, Wallet(done)),
            player => Of(player.Status.Inventory[ClassID], player.Status.Progress.Count),
            StartProduction),
        new("/command/complete-box-slot-unlock", status =>
            {
                status.BoxSlot.Clear();
                status.BoxSlot[BoxSlot] = new(0, "Box.3.1", 1, 3);
            },
            done => Client.CompleteBoxSlotUnlock(BoxSlot, true, (error, _, _, gold, gem, _) => done(error, (gold, gem))),
            player => Of(player.Status.BoxSlot.Count),
            ByChance: true),
        new("/command/purchase", _ => { },
            done => Client.Purchase("Gold1", (_, error, gold, gem, _) => done(error, (gold, gem))),
            _ => ""),
        new("/command/purchase", status =>
            {
                status.Skins.Clear();
                status.LimitedCashItem.Clear();
            },
            done => Client.Purchase("SkinJungle", (_, error, gold, gem, _) => done(error, (gold, gem))),
            player => Of(player.Status.Skins.Count, player.Status.LimitedCashItem.Count)),
        new("/blueprint/generate", status => status.Blueprints.Clear(),
            done => Client.GenerateBlueprint("hangar1", "Dropped", "Made once", 1, 1, 1, (_, error, _) => done(error)),
            player => Of(player.Status.Blueprints.Count)),
        new("/blueprint/generate-with-image", status => status.Blueprints.Clear(),
            done => Client.GenerateBlueprintWithImage("hangar1", "Pictured", "Made once", 1, 1, 1, Picture(),
                (_, error, _, _) => done(error)),
            player => Of(player.Status.Blueprints.Count)),
        new("/blueprint/buy", status => status.Blueprints.Clear(),
            done => Client.BuyBlueprint(SomeonesBlueprint(), Wallet(done)),
            player => Of(player.Status.Blueprints.Count)),
        new("/clan/create", _ => { },
            done => Client.CreateClan($"Dropped {++clans}", "Founded once", 0, "", (_, error, _) => done(error)),
            player => Of(player.Cuid.Length > 0),
            LeaveClan),
        new("/mailbox/pop", _ => { },
            done => Client.PopMail(Mail(), (error, _, _) => done(error)),
            player => "",
            ClearMailbox),
        new("/command/endbattle", PrepareBattle,
            done => Client.EndBattle("Match", opponent, Match.Result.Win, (error, _) => done(error)),
            player => Of(player.Status.Win, player.Status.BattleLog.Count, player.Status.BoxSlot.Count),
            () => StartMatch(),
            ByChance: true),
        new("/command/rematch", PrepareBattle,
            done => Client.Rematch(error => done(error)),
            _ => "",
            () => StartMatch(Match.Result.Lose),
            ByChance: true),
        new("/user/match", status => status.Rating = 1000,
            done => Client.FindMatch((error, _, _, _) => done(error)),
            _ => ""),
    ];

    private string opponent = "";

    private int Points => App.Instance.mine.GetUpgradePointProductionConcurrent(ClassID);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_paying_request_whose_connection_drops_is_done_once_and_answered_as_the_server_holds_it()
    {
        List<string> faults = [];
        foreach (var request in Cases)
        {
            string? plain = null;
            foreach (var drop in new Drop?[] { null, Drop.BeforeTheServer, Drop.AfterTheServer })
            {
                var outcome = Try(request, drop, faults);
                plain ??= outcome;
                if (outcome != plain)
                    faults.Add($"{request.Path}, {drop}: {outcome}, where a sound connection gives {plain}");
            }
        }

        game.ExpectError("net error.");
        game.ExpectError("Failed to upload a file.");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void While_a_reply_is_lost_the_warning_shows_and_then_the_client_books_what_the_server_holds()
    {
        game.RelaunchWith(status => (status.Xp, status.Gold, status.Gem) = (GameDriver.XPOfLevel(3), 500, 100));
        var mine = App.Instance.mine;
        var (unlocked, bought) = (false, false);

        game.Server.DropConnection("/command/unlock", Drop.AfterTheServer);
        mine.Unlock(ClassID, () => unlocked = true);
        game.RunUntil(() => game.IsShown("ConnectionWarning"));
        game.RunUntil(() => unlocked);
        Assert.False(game.IsShown("ConnectionWarning"));

        game.Server.DropConnection("/command/purchase", Drop.AfterTheServer);
        mine.Purchase("Gold1", (code, _) => bought = code == 0);
        game.RunUntil(() => bought);
        game.WaitForReplies();

        Assert.Equal((500 - 80 + 1000, 100 - 10), (mine.Get(Resource.Type.Gold), mine.Get(Resource.Type.Gem)));
        game.AssertAgreesWithServer();
        Assert.Equal(2, game.ExpectError("net error."));
    }

    private static string Of(params object?[] facts) => string.Join(", ", facts);

    private static Api.WalletCallback Wallet(Done done) => (error, gold, gem) => done(error, (gold, gem));

    private static void PrepareProduction(Status status)
    {
        status.Inventory[ClassID] = new(1, 1, 0);
        status.Progress.Remove("UpgradePointProduction");
    }

    /// <summary>What the request changed on the server, with its price; or the first thing that went wrong.</summary>
    private string Try(Case request, Drop? drop, List<string> faults)
    {
        var before = Reset(request);
        if (drop is { } where)
            game.Server.DropConnection(request.Path, where);

        (string? Error, (int Gold, int Gem)? Wallet)? reply = null;
        request.Send((error, wallet) => reply = (error, wallet));
        game.RunUntil(() => reply is not null, withinSeconds: 30);
        game.WaitForReplies();
        if (reply!.Value.Error is { } error)
            return $"refused: {error}";

        var (after, fact) = Read(request.Fact);
        if (reply.Value.Wallet is { } wallet && wallet != after)
            faults.Add($"{request.Path}, {drop}: the reply tells of {wallet}, the server holds {after}");

        var spent = request.ByChance ? "" : $"spent {(before.Gold - after.Gold, before.Gem - after.Gem)}; ";
        return spent + fact;
    }

    /// <summary>Puts the player where the request starts from.</summary>
    private (int Gold, int Gem) Reset(Case request)
    {
        game.Server.Host.EditPlayer(Client.uid, player =>
        {
            var status = player.Status;
            (status.Xp, status.Gold, status.Gem) = (GameDriver.XPOfLevel(5), 3000, 300);
            request.Prepare(status);
        });

        // The client reckons the size of a production from the level that it knows.
        App.Instance.mine.document.status.xp = GameDriver.XPOfLevel(5);
        request.Setup?.Invoke();
        return Read(_ => "").Wallet;
    }

    /// <summary>The player's wallet as the server holds it now, and a fact about him.</summary>
    private ((int Gold, int Gem) Wallet, string Fact) Read(Func<Player, string> fact)
    {
        // The server goes on to change the record that it lends.
        ((int, int), string) read = default;
        game.Server.Host.EditPlayer(Client.uid, player => read = ((player.Status.Gold, player.Status.Gem), fact(player)));
        return read;
    }

    private static void PrepareBattle(Status status)
    {
        (status.Rating, status.Win) = (1000, 0);
        status.BattleLog.Clear();
        status.BoxSlot.Clear();
    }

    /// <summary>
    /// Finds an opponent and starts a match against him, and lets a real fight's time pass; with a result, fights it
    /// to that end.
    /// </summary>
    private void StartMatch(Match.Result? result = null)
    {
        Await(done => Client.FindMatch((error, uid, _, _) =>
        {
            opponent = uid ?? "";
            done(error);
        }));
        Await(done => Client.StartBattle("Match", opponent, (error, _) => done(error)));
        game.RunSeconds(BattleBounds.ShortestFightSeconds);
        if (result is { } end)
            Await(done => Client.EndBattle("Match", opponent, end, (error, _) => done(error)));
    }

    private void StartProduction() => Await(done => Client.StartUpgradePointProduction(ClassID, Points, false, Wallet(done)));

    private void LeaveClan()
    {
        var cuid = Read(player => player.Cuid).Fact;
        if (cuid.Length > 0)
            Await(done => Client.LeaveClan(cuid, (_, error, _) => done(error)));
    }

    private void ClearMailbox() => game.Server.Host.UseMailbox(Client.uid, (player, mailbox, _) =>
    {
        foreach (var mail in mailbox.List(player))
            mailbox.Pop(player, mail.Muid);
    });

    /// <summary>Sends the player a mail with gold, and gives its id.</summary>
    private string Mail()
    {
        var muid = "";
        game.Server.Host.UseMailbox(Client.uid, (player, mailbox, _) =>
            muid = mailbox.SendFromServer(player, "Mail:Welcome", "Mail:Welcome", gold: 250));
        return muid;
    }

    private static string Picture()
    {
        var path = LocalFileCache.GetPath("temp.jpg");
        File.WriteAllBytes(path, GameDriver.PlainPicture());
        return path;
    }

    private string SomeonesBlueprint()
    {
        User.Blueprints? ranked = null;
        Client.GetBlueprintRank(10, "all", (_, list) => ranked = list);
        game.RunUntil(() => ranked is not null);
        return ranked!.First().bpuid;
    }

    private void Await(Action<Done> request)
    {
        string? failure = "no reply";
        var answered = false;
        request((error, _) => (failure, answered) = (error, true));
        game.RunUntil(() => answered);
        if (failure is not null)
            throw new InvalidOperationException(failure);
    }

    /// <param name="Prepare">Sets the player up on the server; his wallet is set before.</param>
    /// <param name="Fact">What the request made of the player, beside his wallet.</param>
    /// <param name="Setup">Requests that bring the player the rest of the way, where the server is not simply told.</param>
    /// <param name="ByChance">
    /// What a box holds, or what a fight against one of several opponents pays, is left to chance; so the wallet is
    /// compared only with the reply's.
    /// </param>
    private sealed record Case(
        string Path,
        Action<Status> Prepare,
        Action<Done> Send,
        Func<Player, string> Fact,
        Action? Setup = null,
        bool ByChance = false);
}
