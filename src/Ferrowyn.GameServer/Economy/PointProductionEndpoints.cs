/*
 * Hands the laboratory's commands to PointProductions and shapes the replies. Starting answers
 * with the wallet, completing with whatever Complete returns, and an advert skip with a count. The
 * bodies check only the form of the class key.
 */
namespace Ferrowyn.GameServer.Economy;

/// <summary>The laboratory's production of upgrade points for a block class.</summary>
internal static class PointProductionEndpoints
{
    public static void Map(EndpointMap app)
    {
        app.MapCommand("/command/start-upgrade-point-production",
            (Player player, StartBody body, PointProductions productions) =>
            {
                // Start runs before the reply is built, so gold and gem are read from the status
                // as it stands afterwards.
                productions.Start(player, body.Bcid, body.Count, body.UseGem);
                return Reply.Ok(new { gold = player.Status.Gold, gem = player.Status.Gem });
            });

        app.MapCommand("/command/complete-upgrade-point-production",
            (Player player, ClassBody body, PointProductions productions) =>
                Reply.Ok(productions.Complete(player, body.Bcid, body.UseGem)));

        app.MapCommand("/command/skip-upgrade-point-production-ad-ready", (Player player, PointProductions productions) =>
        {
            // Unlike the box slots' advert announcement, this one is passed on with the player
            // before the empty reply.
            productions.Announce(player);
            return Reply.Ok();
        });

        app.MapCommand("/command/skip-upgrade-point-production-ad",
            (Player player, ClassBody body, PointProductions productions) =>
                Reply.Ok(new { count = productions.SkipByAd(player, body.Bcid) }));
    }

    private sealed record StartBody(string Bcid, int Count, bool UseGem = false) : ICheckedBody
    {
        public string? FindFault() => IsClass(Bcid) ? null : "There is no such block.";
    }

    private sealed record ClassBody(string Bcid, bool UseGem = false) : ICheckedBody
    {
        public string? FindFault() => IsClass(Bcid) ? null : "There is no such block.";
    }

    /// <summary>
    /// Judges length alone: an empty key or one of 65 characters fails, one of 64 passes, and
    /// passing does not show that the class exists.
    /// </summary>
    private static bool IsClass(string bcid) => bcid.Length is > 0 and <= 64;
}
