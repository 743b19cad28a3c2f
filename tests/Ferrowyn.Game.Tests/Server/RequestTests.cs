/*
 * Pins down what the client puts on the wire, as a table that pairs a call on Api with the path
 * and body it must produce. The test logs in, scripts a refusal for each entry, makes the calls in
 * table order, lets the queue run dry and compares all that the server received with the table.
 * Plain first reduces the bodies to the short notation of the table. The Ignore overloads serve as
 * callbacks, so that the refusals also run through the code that reads the replies.
 */
using Regex = System.Text.RegularExpressions.Regex;

namespace Ferrowyn.Game.Tests.Server;

/// <summary>
/// An expected text is the path, one space and the body. The members must stand in the order in
/// which the client writes them, because the comparison is between strings. Some entries show rules
/// beyond the plain arguments. GetState chooses its path by the first argument: none gives /state,
/// "mission" gives /state/mission, and a player's uid gives /state/other with that uid in the body.
/// Slot names are sent in lower case. A null argument such as the opponent in EndBattle leaves its
/// member out, while an empty string is sent as an empty value.
/// </summary>
public sealed class RequestTests : ClientBench
{
    /// <summary>Each queued request, and what it puts on the wire, with the double quotes left out.</summary>
    private static readonly (Action<Api> Send, string Expected)[] Requests =
    [
        (api => api.Touch(), "/user/touch {sid:S}"),
        (api => api.Pause(), "/user/pause {sid:S}"),
        (api => api.Resume(), "/user/resume {sid:S}"),
        (api => api.VersionCheck(Ignore), "/version-check {version:5.0.0}"),
        (api => api.Signup("N", new() { service = "G", id = "I" }, Ignore),
            "/user/signup {username:N,password:GUID,link:{service:G,id:I,data:{}}}"),
        (api => api.Login(Ignore), "/user/login {uid:U,password:P}"),
        (api => api.LoginWithZarva(new { id = 1 }, Ignore),
            "/user/login-with-zarva {userinfo:{id:1},simulation:false}"),
        (api => api.Link("G", "I", Ignore), "/user/link {sid:S,service:G,id:I}"),
        (api => api.ChangeUserName("N", Ignore), "/user/changename {sid:S,username:N,nickname_no:0}"),
        (api => api.Unregister("", "android", Ignore), "/user/unregister {sid:S,accessToken:,os:android}"),
        (api => api.My(Ignore), "/user/my {sid:S}"),
        (api => api.Other("O", Ignore), "/user/other {sid:S,uid:O}"),
        (api => api.Ping(), "/ping {message:Hello World!}"),
        (api => api.Opinion("M", Ignore), "/user/opinion {sid:S,message:M}"),
        (api => api.TransferTakeOut(Ignore), "/transfer/take-out {sid:S}"),
        (api => api.TransferTakeOutLock("1", Ignore), "/transfer/take-out-lock {sid:S,code:1}"),
        (api => api.TransferTakeIn("1", "W", null, Ignore), "/transfer/take-in {code:1,password:W}"),

        (api => api.GetPackage("I", Ignore), "/package {id:I}"),
        (api => api.GetState("", "N", Ignore), "/state {sid:S,name:N}"),
        (api => api.GetState("mission", "N", Ignore), "/state/mission {sid:S,name:N}"),
        (api => api.GetState("O", "N", Ignore), "/state/other {sid:S,ouid:O,name:N}"),
        (api => api.DailyMission("M", Ignore), "/command/dailymission {sid:S,mission:M}"),
        (api => api.SetDefaultSlot("Hangar2", Ignore), "/command/defaultslot {sid:S,name:hangar2}"),
        (api => api.SetDefenseSlot("Hangar3", Ignore), "/command/defenseslot {sid:S,name:hangar3}"),
        (api => api.Rebuild("N", new { a = 1 }, Ignore), "/command/rebuild {sid:S,name:N,data:{a:1},cheat:true}"),

        (api => api.Purchase("I", Ignore),
            "/command/purchase {sid:S,id:I,platform:okavent,simulation:false,orderid:GUID}"),
        (api => api.Unlock("B", true, Ignore), "/command/unlock {sid:S,bcid:B,useGem:true}"),
        (api => api.BuyPackage("I", true, Ignore), "/command/buy-package {sid:S,id:I,orderid:GUID,useGem:true}"),
        (api => api.Upgrade("B", false, 2, Ignore), "/command/upgrade {sid:S,bcid:B,useGem:false,cheat:true,level:2}"),
        (api => api.ChargeOil(3, Ignore), "/command/charge-oil {sid:S,amount:3}"),
        (api => api.Collect("K", Ignore), "/command/collect {sid:S,key:K}"),
        (api => api.ReceiveSupply(Ignore), "/command/receive-supply {sid:S}"),
        (api => api.ReceiveSupply_AD_CoolTime(0, "K", Ignore),
            "/command/receive-supply-ad-cooltime {sid:S,channel:0,key:K}"),
        (api => api.RefreshAdCooltimeOnly(0, "K", Ignore), "/command/refresh-Ad-Cooltime {sid:S,channel:0,key:K}"),
        (api => api.RefeshDailyCounter("K", Ignore), "/command/refresh-dailycounter {sid:S,key:K}"),
        (api => api.GetDailyMission(Ignore), "/command/get-dailymission {sid:S}"),
        (api => api.GetAchievementReward("I", Ignore), "/command/get-achievement-reward {sid:S,id:I}"),
        (api => api.SetTutorialPhase(TutorialManager.Progress.Done), "/command/set-tutorial-phase {sid:S,phase:999}"),
        (api => api.Dev_SetTutorialPhase(0), "/command/dev-set-tutorial-phase {sid:S,phase:0}"),
        (api => api.Dev_SetDailyMission("M", 2), "/command/dev-set-dailymission {sid:S,mission:M,progress:2}"),
        (api => api.DevUnlockAchievement("I", Ignore), "/command/dev-unlock-achievement {sid:S,id:I}"),

        (api => api.StartUpgradePointProduction("B", 4, true, Ignore),
            "/command/start-upgrade-point-production {sid:S,bcid:B,count:4,useGem:true}"),
        (api => api.CompleteUpgradePointProduction("B", true, Ignore),
            "/command/complete-upgrade-point-production {sid:S,bcid:B,useGem:true}"),
        (api => api.SkipUpgradePointProductionByAd_Ready(Ignore),
            "/command/skip-upgrade-point-production-ad-ready {sid:S}"),
        (api => api.SkipUpgradePointProductionByAd(0, "B", Ignore),
            "/command/skip-upgrade-point-production-ad {sid:S,channel:0,bcid:B,cheat:true}"),
        (api => api.StartBoxSlotUnlock("X", Ignore), "/command/start-box-slot-unlock {sid:S,slotid:X}"),
        (api => api.SkipBoxSlotUnlockByAd_Ready(Ignore), "/command/skip-box-slot-unlock-ad-ready {sid:S}"),
        (api => api.SkipBoxSlotUnlockByAd(0, "X", Ignore),
            "/command/skip-box-slot-unlock-ad {sid:S,channel:0,slotid:X,cheat:true}"),
        (api => api.CompleteBoxSlotUnlock("X", true, Ignore),
            "/command/complete-box-slot-unlock {sid:S,slotid:X,useGem:true}"),

        (api => api.FindMatch(Ignore), "/user/match {sid:S}"),
        (api => api.StartBattle("Match", "O", Ignore), "/command/startbattle {sid:S,tuid:O,type:Match}"),
        (api => api.EndBattle("T", "O", Match.Result.Win, Ignore), "/command/endbattle {sid:S,tuid:O,result:1,type:T}"),
        (api => api.EndBattle("T", "O", Match.Result.Lose, Ignore),
            "/command/endbattle {sid:S,tuid:O,result:-1,type:T}"),
        (api => api.EndBattle("T", null, Match.Result.Draw, Ignore), "/command/endbattle {sid:S,result:0,type:T}"),
        (api => api.Rematch(Ignore), "/command/rematch {sid:S}"),
        (api => api.Revenge("B", Ignore), "/command/revenge {sid:S,battleuid:B}"),
        (api => api.GetBonusBox(0, Ignore), "/command/get-bonusbox {sid:S,channel:0}"),
        (api => api.GetWinBonusBox(0, Ignore), "/command/get-win-bonusbox {sid:S,channel:0}"),

        (api => api.GenerateBlueprint("H", "N", "D", 1, 2, 3, Ignore),
            "/blueprint/generate {sid:S,name:H,bpname:N,bpdescription:D,offense:1,rof:2,defense:3}"),
        (api => api.ChangeBlueprint("B", 1, Ignore), "/blueprint/change {sid:S,bpuid:B,access:1}"),
        (api => api.GetBlueprintShareCount("B", Ignore), "/blueprint/get-share-count {sid:S,bpuid:B}"),
        (api => api.GetBlueprintShareCounts(["B", "A"], Ignore), "/blueprint/get-share-counts {sid:S,bpuids:[B,A]}"),
        (api => api.RefreshMarket(Ignore), "/command/refresh-market {sid:S}"),
        (api => api.GetBlueprintRank(12, "all", Ignore), "/api/blueprintrank/12/all {sid:S}"),
        (api => api.GetBlueprint("B", Ignore), "/blueprint/get {sid:S,bpuid:B}"),
        (api => api.BuyBlueprint("B", Ignore), "/blueprint/buy {sid:S,bpuid:B}"),
        (api => api.DeployBlueprint("H", "B", 1.5f, -0.25f, false, Ignore),
            "/blueprint/deploy {sid:S,name:H,bpuid:B,x:1.5,y:-0.25,clear:false,cheat:true}"),
        (api => api.RemoveBlueprint("B", Ignore), "/blueprint/remove {sid:S,bpuid:B}"),
        (api => api.CheckBlueprint("H", "B", Ignore), "/blueprint/check {sid:S,name:H,bpuid:B,cheat:true}"),
        (api => api.DeployRandomBlueprint("H", Ignore), "/blueprint/deploy-random {sid:S,name:H}"),

        (api => api.GetRandomClans(Ignore), "/clan/random-list {sid:S}"),
        (api => api.CreateClan("N", "D", 1, "", Ignore),
            "/clan/create {sid:S,clanname:N,clandescription:D,type:1,country:}"),
        (api => api.EditClan("D", 0, "KR", Ignore),
            "/clan/edit {sid:S,clanname:Own,clandescription:D,clantype:0,country:KR}"),
        (api => api.GetClan("C", Ignore), "/clan/get {sid:S,cuid:C}"),
        (api => api.JoinClan("C", Ignore), "/clan/join {sid:S,cuid:C}"),
        (api => api.LeaveClan("C", Ignore), "/clan/leave {sid:S,cuid:C}"),
        (api => api.InviteClan("O", Ignore), "/clan/invite {sid:S,tuid:O}"),
        (api => api.DevInviteClan(Ignore), "/clan/dev-invite {sid:S}"),
        (api => api.AcceptClan("C", "I", Ignore), "/clan/accept {sid:S,cuid:C,invitecode:I}"),
        (api => api.DevSeizeMaster(Ignore), "/clan/member/dev-seize-master {sid:S}"),
        (api => api.ChangeClanMemberLevel("O", Clan.MemberLevel.Moderator, Ignore),
            "/clan/member/level {sid:S,tuid:O,level:1}"),
        (api => api.KickClanMember("O", Ignore), "/clan/member/kick {sid:S,tuid:O}"),
        (api => api.GetClanTimeline(false, Ignore), "/clan/timeline/get {sid:S}"),
        (api => api.AddClanTimeline("M", null, "B", Ignore), "/clan/timeline/add {sid:S,message:M,battleuid:B}"),
        (api => api.GetClanMatch(false, false, Ignore), "/clan/match/get {sid:S,cuid:C}"),
        (api => api.OpenClanMatch(Ignore), "/clan/match/open {sid:S,cheat:true}"),
        (api => api.CloseClanMatch(Ignore), "/clan/match/close {sid:S}"),
        (api => api.DevShiftClanMatchTime(60, Ignore), "/clan/match/dev-shift-time {sid:S,time:60}"),
        (api => api.GetClanRank(Ignore), "/clan/rank {}"),

        (api => api.GetFriends(Ignore), "/friends/list {sid:S}"),
        (api => api.UpdateFriends([new() { id = "I" }], Ignore),
            "/friends/update {sid:S,data:[{service:facebook,id:I}]}"),
        (api => api.GetRank(Ignore), "/rank/rating {rating:1200}"),
        (api => api.GetMailbox(Ignore), "/mailbox/list {sid:S}"),
        (api => api.PopMail("M", Ignore), "/mailbox/pop {sid:S,muid:M}"),
        (api => api.GetBookmarks(Ignore), "/bookmarks/get {sid:S}"),
        (api => api.AddBookmark("O", Ignore), "/bookmarks/add {sid:S,bkid:O}"),
        (api => api.RemoveBookmark("O", Ignore), "/bookmarks/remove {sid:S,bkid:O}"),
    ];

    [Fact]
    public void Every_request_has_its_path_and_body_and_takes_a_refusal_without_fault()
    {
        // Supplies the values that the table expects but no call passes: the session S in most
        // bodies, the clan C for its match, the clan name Own for editing and the rating 1200 for
        // the ranking. It has to come before the loop, because it also clears the list of received
        // requests, which must begin with the first entry.
        LogIn("{ cuid: 'C', clan: { name: 'Own' }, status: { rating: 1200 } }");
        // With this on, bodies such as those of rebuild, upgrade and deploy carry cheat:true,
        // which the table expects.
        App.Instance.cheat.Value = true;
        // The calls are made one after another without waiting, so they pile up in the queue and
        // have to arrive in table order. Entries far down still expect the session S, so the
        // refusals of signup, login and transfer before them must not change the session or the
        // account.
        foreach (var (send, expected) in Requests)
        {
            // Only the part before the first space is the path: "/user/touch {sid:S}" gives
            // "/user/touch". Spaces inside a body, as in that of the ping, do no harm. A path that
            // occurs several times, such as /command/endbattle, gets one refusal for each
            // occurrence. The reply is scripted before the call, so it is ready whenever the
            // request goes out.
            Server.Answer(expected.Split(' ')[0], "{ result: 2 }");
            // The refusal holds nothing but a result, so the code behind each call has to cope
            // with a reply that lacks all its other members.
            send(Client);
        }

        // The server's list is complete only when the queue is empty; compared earlier, it would
        // lack the later entries. The time limit in Settle covers the whole table, not a single
        // request.
        Settle();

        // Both sequences are compared in full and in order, so a request that is missing, sent
        // twice or out of place fails the test just as a wrong body does.
        Assert.Equal(
            Requests.Select(request => request.Expected),
            Server.Received.Select(sent => $"{sent.Path} {Plain(sent.Body)}"));
    }

    /// <summary>
    /// Passwords and order ids are new on each run, so a run of 36 hexadecimal digits and hyphens
    /// is replaced by a fixed word: a password in quotes becomes password:GUID. Only lower-case
    /// digits match. Without the quotes the string "1" and the number 1 look the same, as in the
    /// code of a transfer.
    /// </summary>
    private static string Plain(string body) => Regex.Replace(body.Replace("\"", ""), "[0-9a-f-]{36}", "GUID");

    /// <summary>
    /// Serves the callbacks that report just an error text. The compiler chooses among the
    /// overloads by the number of values that the callback of the request takes.
    /// </summary>
    private static void Ignore(string? error)
    {
    }

    /// <summary>
    /// The type parameters are inferred from the callback, so one overload fits any two values,
    /// whether the first is an error text or a code. GetBlueprint is such a request.
    /// </summary>
    private static void Ignore<A, B>(A a, B b)
    {
    }

    /// <summary>
    /// For callbacks such as that of VersionCheck.
    /// </summary>
    private static void Ignore<A, B, C>(A a, B b, C c)
    {
    }

    private static void Ignore<A, B, C, D>(A a, B b, C c, D d)
    {
    }

    /// <summary>
    /// For callbacks such as that of Purchase, which reports a code, an error, gold, gems and a
    /// box.
    /// </summary>
    private static void Ignore<A, B, C, D, E>(A a, B b, C c, D d, E e)
    {
    }

    /// <summary>
    /// The longest callback in the table is that of CompleteBoxSlotUnlock, with an error, a slot, a
    /// box, gold, gems and a bonus. A request that reports more values needs a further overload
    /// before it can be listed.
    /// </summary>
    private static void Ignore<A, B, C, D, E, F>(A a, B b, C c, D d, E e, F f)
    {
    }
}
