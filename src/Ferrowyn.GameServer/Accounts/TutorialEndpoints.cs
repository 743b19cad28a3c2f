namespace Ferrowyn.GameServer.Accounts;

/// <summary>Remembers how far a player is in the tutorial.</summary>
internal static class TutorialEndpoints
{
    public const int Done = 999;

    private const int LastLesson = 5;
    private const int AlmostDone = 998;

    public static void Map(EndpointMap app)
    {
        // The tutorial's phases only go forward, so a finished one is not begun again, with its battles.
        app.MapCommand("/command/set-tutorial-phase", (Player player, PhaseBody body) =>
            body.Phase < player.Status.TutorialPhase
                ? Reply.Invalid("The tutorial is past that phase.")
                : SetPhase(player, body));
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
