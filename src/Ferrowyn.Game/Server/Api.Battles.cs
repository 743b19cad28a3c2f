/*
 * Sends the requests around a battle and turns the replies into plain callback arguments. An ended
 * battle takes the longest path: EndBattle posts the score, ReadOutcome builds an EndBattleResult
 * from the reply, and totals that the reply leaves out are filled in from Mine. Nothing here
 * writes to Mine, so booking the new totals is left to whoever receives the callback.
 */
namespace Ferrowyn.Game.Server;

// One battle, from the search for an opponent to the reward. "tuid" is the opponent's uid.
public sealed partial class Api
{
    public delegate void OpponentCallback(string? error, string? uid, string? username, int rating);

    /// <summary>
    /// After an error the uid and username are null and the rating is 0, so the error has to be
    /// looked at first.
    /// </summary>
    public void FindMatch(OpponentCallback cb) =>
        Send("/user/match", new { sid }, reply =>
            cb(reply.Error, reply.Text("uid"), reply.Text("username"), reply.Int("rating")));

    /// <param name="cb">Given the battle's uid.</param>
    public void StartBattle(string type, string? tuid, Action<string?, string?> cb) =>
        Send("/command/startbattle", new { sid, tuid, type }, reply => cb(reply.Error, reply.Text("battleuid")));

    public void EndBattle(string type, string? tuid, Match.Result result, Action<string?, EndBattleResult?> cb)
    {
        var score = result switch
        {
            Match.Result.Win => 1,
            Match.Result.Lose => -1,
            _ => 0,
        };
        // An error reply must not reach ReadOutcome: its members all read as missing, so the
        // fallbacks would present the current rating and a gain of 0 as a real outcome.
        Send("/command/endbattle", new { sid, tuid, result = score, type }, reply =>
            cb(reply.Error, reply.IsSuccess ? ReadOutcome(reply) : null));
    }

    public void Rematch(Callback cb) => Add("/command/rematch", new { sid }, cb);

    /// <param name="battleuid">The logged battle to answer.</param>
    public void Revenge(string battleuid, Callback cb) => Add("/command/revenge", new { sid, battleuid }, cb);

    public void GetBonusBox(int channel, Action<string?, Box?> cb) =>
        SendForBox("/command/get-bonusbox", new { sid, channel }, cb);

    public void GetWinBonusBox(int channel, Action<string?, User.BoxSlot.Item?> cb) =>
        SendForRecord("/command/get-win-bonusbox", new { sid, channel }, cb, "boxSlot");

    /// <summary>Goes at once, beside the queue, and reports an error by its short text.</summary>
    public void UploadReplay(byte[] bytes, string battleuid, Callback cb) => StartRoutine(rest.WaitForUpload(
        "/command/upload-replay", bytes, fileName: battleuid, Form(("battleuid", battleuid)),
        reply => cb(new Reply(reply).ShortError)));

    private EndBattleResult ReadOutcome(Reply reply)
    {
        // Compared with the rating that Mine holds before the caller books the new one. With 1200
        // in Mine, a reply of 1185 gives a gain of -15, and a reply without a rating gives 1200
        // and 0.
        var rating = reply.Int("rating", whenMissing: Mine.GetRating());
        var gain = rating - Mine.GetRating();
        return new EndBattleResult
        {
            rating = rating,
            ratinginc = serverVersion180over ? reply.Int("ratinginc", whenMissing: gain) : gain,
            dailyMission = reply.Int("dailymission", whenMissing: -1),
            xp = reply.Int("xp", whenMissing: Mine.GetXP()),
            bonusBoxCount = reply.Int("bonuscount", whenMissing: -1),
            box = reply.Box,
            boxSlot = reply.Record<User.BoxSlot.Item>("boxSlot"),
            goldReward = reply.Int("goldreward"),
            goldRewardRemain = reply["goldreward"] is null ? 0 : reply.Int("goldrewardremain"),
        };
    }

    /// <summary>What a battle earned.</summary>
    public sealed class EndBattleResult
    {
        /// <summary>The new total.</summary>
        public int rating;

        /// <summary>
        /// The server's own figure if serverVersion180over is set and the reply has one, otherwise
        /// the difference from the rating in Mine.
        /// </summary>
        public int ratinginc;

        /// <summary>The mission's new progress; -1 for none.</summary>
        public int dailyMission;

        /// <inheritdoc cref="rating"/>
        public int xp;

        /// <summary>-1 when the reply names none.</summary>
        public int bonusBoxCount;

        public Box? box;
        public User.BoxSlot.Item? boxSlot;
        public int goldReward;
        /// <summary>
        /// 0 whenever the reply has no "goldreward", even if it does name a remainder.
        /// </summary>
        public int goldRewardRemain;
    }
}
