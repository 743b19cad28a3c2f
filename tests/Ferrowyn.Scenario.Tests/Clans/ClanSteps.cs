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

    /// <summary>Posts to the clan's timeline as the game would, and waits for the answer.</summary>
    public static void Post(GameDriver game, string message, string? bpuid = null, string? battleuid = null)
    {
        var posted = false;
        Api.Instance.AddClanTimeline(message, bpuid, battleuid, (_, error, _) =>
            posted = error is null ? true : throw new InvalidOperationException(error));
        game.RunUntil(() => posted);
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
