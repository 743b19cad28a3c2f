using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Designs;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.Scenario.Tests.Clans;

/// <summary>What the clan home's and the board's scenarios do on the way, through the client's own requests.</summary>
internal static class ClanSteps
{
    public const string PublicClan = "Iron Wolves";

    private static User Mine => App.Instance.mine;

    /// <summary>Joins a seeded clan as a Member, and books it on this side as the clan card does.</summary>
    public static Clan Join(GameDriver game, string name = PublicClan)
    {
        Game.Social.Clans? found = null;
        Api.Instance.GetRandomClans((_, clans) => found = clans);
        game.RunUntil(() => found is not null);
        var cuid = found!.Single(clan => clan.name == name).cuid!;
        return Booked(game, (Api.ClanCallback<Clan> cb) => Api.Instance.JoinClan(cuid, cb), Clan.MemberLevel.Member);
    }

    /// <summary>Founds a clan of the player alone, as its Master.</summary>
    public static Clan Found(GameDriver game, string name) => Booked(game,
        (Api.ClanCallback<Clan> cb) => Api.Instance.CreateClan(name, "Fresh paint, sharp guns.", 0, "", cb),
        Clan.MemberLevel.Master);

    /// <summary>Opens the home of the player's clan with the base screen's clan button.</summary>
    public static void OpenHome(GameDriver game)
    {
        game.Click("ButtonClan");
        game.WaitForReplies();
        game.RunFrames(2);
        game.WaitForReplies();
        if (!game.IsShown("DialogClanTimeline"))
            throw new InvalidOperationException("The clan home did not open.");
    }

    /// <summary>Brings computer-made players into the player's clan by invitation, which they accept at once.</summary>
    public static void Recruit(GameDriver game, int count)
    {
        Api.UserRank? ranking = null;
        Api.Instance.GetRank((_, rank) => ranking = rank);
        game.RunUntil(() => ranking is not null);
        var joined = 0;
        foreach (var uid in ranking!.rank!.Select(player => player.uid).Where(uid => uid != Api.Instance.uid))
        {
            int? code = null;
            Api.Instance.InviteClan(uid!, (answer, _) => code = answer);
            game.RunUntil(() => code is not null);
            if (code == 0 && ++joined == count)
                return;
        }

        throw new InvalidOperationException("Too few players would join.");
    }

    /// <summary>Posts to the clan's timeline as the game would, and waits for the answer.</summary>
    public static void Post(GameDriver game, string message, string? bpuid = null, string? battleuid = null)
    {
        var posted = false;
        Api.Instance.AddClanTimeline(message, bpuid, battleuid, (_, error, _) =>
            posted = error is null ? true : throw new InvalidOperationException(error));
        game.RunUntil(() => posted);
    }

    /// <summary>
    /// Fights the battle that the Ready screen is readying with the computer driver, and returns to the base once it is
    /// won.
    /// </summary>
    public static void WinFromReady(GameDriver game)
    {
        var screen = UI.Instance;
        game.RunUntil(() => screen.IsLayoutReady() && screen.readyScreen.readyTime > 0 && screen.dialogFindMatch.IsHide
            && screen.dialogWaiting.IsHide);
        game.RunFrames(2);
        game.AttackOnAuto(withinSeconds: 120);
        if (Match.Instance.GetResult() != Match.Result.Win)
            throw new InvalidOperationException("The battle was not won.");

        game.LeaveResult();
    }

    /// <summary>A hull on two wheels, with nothing to fight with.</summary>
    public static VehicleDocument BareHull()
    {
        var vehicle = new VehicleBuilder(GameData.BuiltIn);
        var hull = vehicle.Begin("Frame2x4");
        hull.Bottom(0).Add("Wheel1");
        hull.Bottom(3).Add("Wheel1");
        return vehicle.Finish();
    }

    /// <summary>The shown rows of a dialog's list, top to bottom.</summary>
    public static List<SceneObject> Rows(Dialog dialog) =>
        [.. dialog.Object.Part("ScrollPanel").Children.ToArray().Where(row => row.Active)
            .OrderByDescending(row => row.LocalPosition.Y)];

    /// <summary>Answers the next read of a clan's match with a record of this form.</summary>
    public static void AnswerMatch(GameDriver game, string cuid, int state, string json = """{"cuid":"","time":0}""") =>
        game.Server.ForgeReply("/clan/match/get", _ =>
            $$$"""{"result":0,"data":{"cuid":"{{{cuid}}}","name":"","state":{{{state}}},"match":{{{json}}},"members":[]}}""");

    public static string Text(SceneObject row, string name) => row.Part<Label>(name).PlainText;

    private static Clan Booked(GameDriver game, Action<Api.ClanCallback<Clan>> request, Clan.MemberLevel level)
    {
        Clan? joined = null;
        request((_, error, clan) => joined = clan ?? throw new InvalidOperationException(error));
        game.RunUntil(() => joined is not null);
        Mine.document.cuid = joined!.cuid!;
        Mine.document.clan.name = joined.name!;
        Mine.document.clan.level = (int)level;
        return joined;
    }
}
