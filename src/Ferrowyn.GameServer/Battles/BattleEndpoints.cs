using Ferrowyn.GameServer.Clans;
using Ferrowyn.GameServer.Economy;

namespace Ferrowyn.GameServer.Battles;

/// <summary>Finding an opponent, fighting, reporting the result and keeping the replay.</summary>
internal static class BattleEndpoints
{
    public static void Map(EndpointMap app)
    {
        app.MapCommand("/user/match", FindMatch);

        app.MapCommand("/command/startbattle", StartBattle);

        app.MapCommand("/command/endbattle", EndBattle);

        app.MapUpload("/command/upload-replay", ReplayStore.LargestUploadBytes, UploadReplay);

        app.MapGet("/replays/{battleuid}.gz", (Call call, ReplayStore replays) =>
            replays.Find(call.PathValue("battleuid")) is { } replay
                ? Reply.Content(replay, "application/gzip")
                : Reply.NotFound);

        app.MapCommand("/command/rematch", Rematch);

        app.MapCommand("/command/revenge", Revenge);
    }

    /// <summary>Only a successful search costs, because the client tries again after one that fails.</summary>
    /// <remarks>It is paid first, so that one who cannot pay is refused before the search; a failure undoes it.</remarks>
    private static Reply FindMatch(Player player, Matchmaker matchmaker, GameData data, Wallets wallets)
    {
        wallets.Charge(player, data.Variables.MatchCostAt(player.Status.Rating), useGem: true);
        if (matchmaker.Find(player) is not { } opponent)
            return Reply.Refused(ResultCodes.INTERNAL, "Nobody can be found to fight.");

        return Reply.Ok(new { opponent.Uid, opponent.Username, opponent.Status.Rating });
    }

    private static Reply StartBattle(
        Player player, StartBody body, BattleRegister battles, Players players, Matchmaker matchmaker,
        MissionBoard board, GameData data, ClanMatches clanMatches)
    {
        var tuid = body.Tuid ?? "";
        var fault = body.Type switch
        {
            // They are free, so only the one that a lost match or a defence has opened may be fought.
            BattleTypes.Rematch or BattleTypes.Revenge when !IsOffered(battles.Find(player), body.Type, tuid) =>
                "There is no such battle offered.",

            // The search is what is paid for, so each one is a single match against the one that it found.
            BattleTypes.Match when !matchmaker.TakeFound(player, tuid) => "No search has found that opponent.",
            _ when BattleTypes.IsAgainstPlayer(body.Type) =>
                tuid != player.Uid && players.Find(tuid) is not null ? null : "There is no such opponent.",
            BattleTypes.DailyMission =>
                data.DailyMissions.ContainsKey(tuid) && board.RemainingSeconds(player, tuid) == MissionBoard.Playable
                    ? null
                    : "There is no such mission open.",
            BattleTypes.Tutorial when player.Status.TutorialPhase == TutorialEndpoints.Done => "The tutorial is over.",
            _ => null,
        };
        if (fault is not null)
            return Reply.Invalid(fault);

        // The day's bounds count a battle by what it is fought against, so one that names nothing counts as one.
        var battle = battles.Start(player, body.Type, BattleTypes.NamesItsEnemy(body.Type) ? tuid : "");
        if (body.Type == BattleTypes.Clan)
            clanMatches.StartAttack(player, battle);

        return Reply.Ok(new { battleuid = battle.BattleUid });
    }

    /// <summary>
    /// After a lost match the same opponent may be fought again, once and for nothing: the rematch waits as the
    /// player's battle until the attack starts it.
    /// </summary>
    private static Reply Rematch(Player player, BattleRegister battles)
    {
        // Asked again after a lost reply, the offer stands: the client would otherwise tell of an error.
        var battle = battles.Find(player);
        if (battle is { Type: BattleTypes.Rematch, Outcome: null })
            return Reply.Ok();

        if (battle is not { Type: BattleTypes.Match, Outcome: not null } lost
            || !player.Status.BattleLog.Exists(entry => entry.Battleuid == lost.BattleUid && entry.Result < 0))
        {
            return Reply.Invalid("There is no lost match to fight again.");
        }

        battles.Start(player, BattleTypes.Rematch, lost.Tuid);
        return Reply.Ok();
    }

    /// <summary>
    /// A ranked defence may be answered once, for nothing, against its attacker: the revenge waits as the player's
    /// battle until the attack starts it.
    /// </summary>
    private static Reply Revenge(Player player, RevengeBody body, BattleRegister battles, Players players)
    {
        var log = player.Status.BattleLog;
        var index = log.FindIndex(entry => entry.Battleuid == body.Battleuid && entry.Type == Referee.DefenceLogType);
        if (index < 0)
            return Reply.Invalid("There is no such defence in the battle log.");

        var defence = log[index];

        // Asked again after a lost reply, the offer stands: the client would otherwise tell of an error.
        if (defence.Revenge == 0)
        {
            return IsOffered(battles.Find(player), BattleTypes.Revenge, defence.Enemy.Uid)
                ? Reply.Ok()
                : Reply.Invalid("That defence has been answered already.");
        }

        if (players.Find(defence.Enemy.Uid) is null)
            return Reply.Invalid("The attacker is gone.");

        log[index] = defence with { Revenge = 0 };
        battles.Start(player, BattleTypes.Revenge, defence.Enemy.Uid);
        return Reply.Ok();
    }

    private static bool IsOffered(OpenBattle? battle, string type, string tuid) =>
        battle is { Outcome: null } && battle.Type == type && battle.Tuid == tuid;

    /// <summary>A report sent again after a lost reply gets the first reply, and is paid only once.</summary>
    /// <remarks>Any refusal restarts the client, so a report that matches no battle is answered with the totals.</remarks>
    private static Reply EndBattle(
        Player player, EndBody body, BattleRegister battles, BattleBounds bounds, Referee referee, ClanMatches clanMatches)
    {
        var battle = battles.Find(player);
        if (battle is null || battle.Type != body.Type)
            return Reply.Ok(new Outcome(player.Status.Rating, 0, player.Status.Xp));

        if (battle.Outcome is { } settled)
            return Reply.Ok(new RawJson(settled));

        var isPaid = bounds.Pays(player, battle, body.Result);
        if (isPaid && battle.Type == BattleTypes.Clan && body.Result > 0)
            clanMatches.CountWin(player, battle);

        var outcome = RawJson.Of(isPaid ? referee.Settle(player, battle, body.Result) : Referee.Unpaid(player));
        battles.Settle(player, outcome);
        return Reply.Ok(outcome);
    }

    /// <summary>It comes before the end report, for the caller's own battle against another player.</summary>
    private static Reply UploadReplay(
        Player player, ReplayBody body, BattleRegister battles, ReplayStore replays, ReplayStream stream, Call call)
    {
        if (battles.Find(player) is not { Outcome: null } battle || battle.BattleUid != body.Battleuid
            || !BattleTypes.IsAgainstPlayer(battle.Type))
        {
            return Reply.Invalid("There is no such battle being fought.");
        }

        // What it holds beyond its form is the client's to refuse when it plays the replay.
        if (call.File.Length == 0 || !stream.IsReplay)
            return Reply.Invalid("That is not a replay.");

        replays.Store(player, battle.BattleUid, call.File);
        return Reply.Ok();
    }

    /// <param name="Tuid">A player's uid or a mission's name; it is stored with the battle, so it is bounded.</param>
    private sealed record StartBody(string Type, string? Tuid = null) : ICheckedBody
    {
        private const int LongestTuid = 64;

        public string? FindFault() =>
            (Tuid?.Length ?? 0) > LongestTuid ? "There is no such opponent."
            : BattleTypes.IsKnown(Type) ? null
            : "There is no such type of battle.";
    }

    private sealed record EndBody(int Result, string Type, string? Tuid = null) : ICheckedBody
    {
        public string? FindFault() =>
            Result is < -1 or > 1 ? "The result is 1, -1 or 0."
            : BattleTypes.IsKnown(Type) ? null
            : "There is no such type of battle.";
    }

    private sealed record ReplayBody(string Battleuid);

    private sealed record RevengeBody(string Battleuid) : ICheckedBody
    {
        public string? FindFault() => RandomIds.IsOne(Battleuid) ? null : "There is no such battle.";
    }
}
