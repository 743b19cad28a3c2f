/*
 * Routes reward claims and developer unlocks to Achievements, which holds the rules and refuses by
 * throwing RefusalException.
 */
namespace Ferrowyn.GameServer.Economy;

/// <summary>Taking an achievement's reward. Unlocking is the server's, after each request.</summary>
internal static class AchievementEndpoints
{
    public static void Map(EndpointMap app)
    {
        app.MapCommand("/command/get-achievement-reward", (Player player, IdBody body, Achievements achievements) =>
            Reply.Ok(achievements.Claim(player, body.Id)));

        app.MapDeveloperCommand("/command/dev-unlock-achievement", (Player player, IdBody body, Achievements achievements) =>
        {
            // An achievement already unlocked keeps its state, so Rewarded is not reset and its
            // box is not given twice.
            achievements.Unlock(player, body.Id);
            return Reply.Ok();
        });
    }

    private sealed record IdBody(string Id);
}
