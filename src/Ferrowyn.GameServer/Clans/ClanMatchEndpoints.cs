namespace Ferrowyn.GameServer.Clans;

/// <summary>Clan matches: each clan's side of its match, asking for one and withdrawing.</summary>
internal static class ClanMatchEndpoints
{
    private const int LongestCuid = 16;

    public static void Map(EndpointMap app)
    {
        // Any clan's, so that the board can show the other side; no clan at all has an empty side.
        app.MapCommand("/clan/match/get", (Player player, CuidBody body, ClanMatches matches) =>
        {
            if (body.Cuid == "")
                return Reply.Ok(new { data = new ClanMatchRecord { Cuid = "", Name = "" } });

            return matches.Read(body.Cuid) is { } record
                ? Reply.Ok(new { data = record })
                : Reply.Refused(ResultCodes.CLAN_INVALID, "There is no such clan.");
        });

        app.MapCommand("/clan/match/open", (Player player, OpenBody body, ClanMatches matches) =>
            Reply.Ok(new { data = matches.Open(player, body.Cheat) }));

        app.MapCommand("/clan/match/close", (Player player, ClanMatches matches) =>
            Reply.Ok(new { data = matches.Close(player) }));

        app.MapDeveloperCommand("/clan/match/dev-shift-time", (Player player, ShiftBody body, ClanMatches matches) =>
        {
            matches.ShiftStart(player, body.Time);
            return Reply.Ok();
        });
    }

    private sealed record CuidBody(string Cuid) : ICheckedBody
    {
        public string? FindFault() => Cuid.Length <= LongestCuid ? null : "That is not a clan's id.";
    }

    /// <param name="Cheat">Honoured only on a server that takes developer requests.</param>
    private sealed record OpenBody(bool Cheat = false);

    /// <param name="Time">Seconds added to the start; negative brings the end nearer.</param>
    private sealed record ShiftBody(int Time);
}
