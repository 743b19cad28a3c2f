namespace Ferrowyn.Game.Server;

// The match of one clan against another.
public sealed partial class Api
{
    /// <param name="enemy">Null while the own clan has no opponent.</param>
    public delegate void ClanMatchesCallback(int code, string? error, ClanMatch? mine, ClanMatch? enemy);

    /// <summary>The view of the player's own clan.</summary>
    public void GetClanMatch(bool forceUpdate, bool uiblock, ClanCallback<ClanMatch> cb) =>
        GetClanMatch(Mine.document.cuid, forceUpdate, uiblock, cb);

    /// <summary>A clan's view of its match. Without a clan id there is nothing to look up, so the server is asked.</summary>
    public void GetClanMatch(string? cuid, bool forceUpdate, bool uiblock, ClanCallback<ClanMatch> cb)
    {
        if (forceUpdate || string.IsNullOrEmpty(cuid) || cacheClanMatch.Expired(cuid))
            Send("/clan/match/get", new { sid, cuid }, KeepThenAnswer(_ => cuid, cb), uiblock);
        else
            cb(Results.SUCCESS, null, cacheClanMatch.Get(cuid));
    }

    /// <summary>The own clan's view and then its opponent's. When either fails, neither is given.</summary>
    public void GetClanMatchs(bool forceUpdate, ClanMatchesCallback cb) =>
        GetClanMatch(forceUpdate, uiblock: true, (code, error, mine) =>
        {
            if (mine?.match is not { } opponent)
            {
                cb(code, error, mine, null);
                return;
            }

            GetClanMatch(opponent.cuid, forceUpdate, uiblock: true, (enemyCode, enemyError, enemy) =>
                cb(enemyCode, enemyError, enemyError is null ? mine : null, enemyError is null ? enemy : null));
        });

    public void OpenClanMatch(ClanCallback<ClanMatch> cb) =>
        Send("/clan/match/open", new { sid, cheat }, KeepThenAnswer(view => view?.cuid, cb));

    public void CloseClanMatch(ClanCallback<ClanMatch> cb) =>
        Send("/clan/match/close", new { sid }, KeepThenAnswer(view => view?.cuid, cb));

    public void DevShiftClanMatchTime(int time, Action<int, string?> cb) =>
        SendForCode("/clan/match/dev-shift-time", new { sid, time }, cb);

    private Action<Reply> KeepThenAnswer(Func<ClanMatch?, string?> keyOf, ClanCallback<ClanMatch> cb) => reply =>
    {
        var view = reply.Record<ClanMatch>();
        if (reply.IsSuccess)
            cacheClanMatch.Update(keyOf(view), view);

        cb(reply.Code, reply.Error, view);
    };
}
