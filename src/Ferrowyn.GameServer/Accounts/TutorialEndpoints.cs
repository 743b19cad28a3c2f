namespace Ferrowyn.GameServer.Accounts;

/// <summary>Remembers how far a player is in the tutorial.</summary>
internal static class TutorialEndpoints
{
    public const int Done = 999;

    private const int LastLesson = 5;
    private const int AlmostDone = 998;

    public static void Map(EndpointMap app)
    {
        app.MapCommand("/command/set-tutorial-phase", SetPhase);
        app.MapDeveloperCommand("/command/dev-set-tutorial-phase", SetPhase);
    }

    private static Reply SetPhase(Player player, PhaseBody body)
    {
        if (body.Phase is not ((>= 0 and <= LastLesson) or AlmostDone or Done))
            return Reply.Invalid("There is no such phase.");

        player.Status.TutorialPhase = body.Phase;
        return Reply.Ok();
    }

    private sealed record PhaseBody(int Phase);
}
