namespace Ferrowyn.Game.Server;

// Clans and their members. The callbacks get the result code, so that the screens can tell the refusals apart.
public sealed partial class Api
{
    public delegate void ClanCallback<in T>(int code, string? error, T? record);

    /// <summary>The timeline's place in its cache: the player's clan, as it was when the request was sent.</summary>
    private string TimelineKey => string.IsNullOrEmpty(Mine.document.cuid) ? GlobalKey : Mine.document.cuid;

    public void GetRandomClans(Action<string?, Clans?> cb) => SendForRecord("/clan/random-list", new { sid }, cb);

    /// <param name="type">0 for a public clan, 1 for a private one.</param>
    /// <param name="country">Empty for none.</param>
    public void CreateClan(string name, string description, int type, string country, ClanCallback<Clan> cb) =>
        SendToClan("/clan/create", new { sid, clanname = name, clandescription = description, type, country }, cb);

    /// <summary>A clan cannot be renamed, so the name that is sent is the one it has.</summary>
    public void EditClan(string description, int type, string country, ClanCallback<Clan> cb)
    {
        var clanname = Mine.document.clan.name;
        SendToClan("/clan/edit", new { sid, clanname, clandescription = description, clantype = type, country }, cb);
    }

    public void GetClan(string cuid, ClanCallback<Clan> cb) => SendToClan("/clan/get", new { sid, cuid }, cb);

    public void JoinClan(string cuid, ClanCallback<Clan> cb) => SendToClan("/clan/join", new { sid, cuid }, cb);

    public void LeaveClan(string cuid, ClanCallback<Clan> cb) => SendToClan("/clan/leave", new { sid, cuid }, cb);

    public void InviteClan(string tuid, Action<int, string?> cb) => SendForCode("/clan/invite", new { sid, tuid }, cb);

    public void DevInviteClan(Action<int, string?> cb) => SendForCode("/clan/dev-invite", new { sid }, cb);

    public void AcceptClan(string cuid, string invitecode, ClanCallback<Clan> cb) =>
        SendToClan("/clan/accept", new { sid, cuid, invitecode }, cb);

    public void DevSeizeMaster(Action<int, string?> cb) =>
        SendForCode("/clan/member/dev-seize-master", new { sid }, cb);

    public void ChangeClanMemberLevel(string tuid, Clan.MemberLevel level, Action<int, string?> cb) =>
        SendForCode("/clan/member/level", new { sid, tuid, level }, cb);

    public void KickClanMember(string tuid, Action<int, string?> cb) =>
        SendForCode("/clan/member/kick", new { sid, tuid }, cb);

    /// <summary>
    /// The timeline of the player's clan. It is kept under the clan's id, so that after a change of clan the last
    /// clan's messages are never given.
    /// </summary>
    public void GetClanTimeline(bool uiblock, ClanCallback<ClanTimeline> cb)
    {
        var cuid = TimelineKey;
        if (cacheClanTimeline.Expired(cuid))
            Send("/clan/timeline/get", new { sid }, AnswerThenKeep(cacheClanTimeline, cuid, cb), uiblock);
        else
            cb(Results.SUCCESS, null, cacheClanTimeline.Get(cuid));
    }

    /// <summary>Posts a message, perhaps with a blueprint or a replay, and gives the whole timeline.</summary>
    public void AddClanTimeline(string? message, string? bpuid, string? battleuid, ClanCallback<ClanTimeline> cb) =>
        Send("/clan/timeline/add", new { sid, message, bpuid, battleuid },
            AnswerThenKeep(cacheClanTimeline, TimelineKey, cb));

    public void GetClanRank(ClanCallback<ClanRank> cb)
    {
        if (cacheClanRank.Expired(GlobalKey))
            Send("/clan/rank", new { }, AnswerThenKeep(cacheClanRank, GlobalKey, cb));
        else
            cb(Results.SUCCESS, null, cacheClanRank.Get(GlobalKey));
    }

    /// <param name="key">As it was when the request was sent.</param>
    private static Action<Reply> AnswerThenKeep<T>(Cache<T> cache, string? key, ClanCallback<T> cb)
        where T : class => reply =>
    {
        var record = reply.Record<T>();
        cb(reply.Code, reply.Error, record);
        if (reply.IsSuccess)
            cache.Update(key, record);
    };

    private void SendToClan(string path, object body, ClanCallback<Clan> cb) =>
        Send(path, body, reply => cb(reply.Code, reply.Error, reply.Record<Clan>()));
}
