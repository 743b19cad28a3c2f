using Ferrowyn.GameServer.Economy;

namespace Ferrowyn.GameServer.Battles;

/// <summary>
/// Settles a battle: rating and the promotion of a new league, experience, mission progress, gold, the box of a won
/// match and both players' battle logs.
/// </summary>
internal sealed class Referee(
    GameData data, Players players, Opponents opponents, BoxSlots boxSlots, BoxOpener boxes, Shop shop,
    BattleBounds bounds, Call call)
{
    /// <summary>How often each grade is won, from grade 1: the rarer the grade, the richer its box.</summary>
    private static readonly int[] GradeWeights = [40, 28, 16, 9, 4, 2, 1];

    /// <summary>The most rating that one battle moves.</summary>
    private const int RatingSwing = 32;

    /// <summary>A rating difference of this much makes the stronger side ten times as likely to win.</summary>
    private const float RatingScale = 400f;

    /// <summary>A won episode pays this many match prices of the player's league for each episode number.</summary>
    private const int MissionGoldPerEpisode = 3;

    /// <summary>The grade of the box that the last episode of a mission brings.</summary>
    private const int MissionClearedGrade = 4;

    /// <summary>How a battle log marks its owner's attacks, of whatever type.</summary>
    public const int AttackLogType = 1;

    /// <summary>Only this flips a replay's verdict to the defender's side.</summary>
    public const int DefenceLogType = -1;

    private const int LongestLog = 30;
    private const string ExperienceBoost = "Boost Exp";
    private const string GoldBoost = "Boost Gold";

    /// <param name="result">1 for a win, -1 for a loss, 0 for a draw.</param>
    public Outcome Settle(Player player, OpenBattle battle, int result)
    {
        var status = player.Status;
        var enemy = BattleTypes.IsAgainstPlayer(battle.Type) ? players.Find(battle.Tuid) : null;
        var (ratingBefore, highestBefore) = (status.Rating, status.RatingHighest);
        var swing = BattleTypes.IsRated(battle.Type) && enemy is not null
            ? RatingChange(status.Rating, enemy.Status.Rating, result)
            : 0;
        status.Rating = int.Max(status.Rating + swing, 1);
        status.RatingHighest = int.Max(status.RatingHighest, status.Rating);
        shop.OfferPromotion(player, highestBefore);
        if (result > 0 && BattleTypes.IsRated(battle.Type))
        {
            status.Win++;
            if (enemy is not null && enemy.Status.Rating > ratingBefore)
                Achievements.Tally(player, Achievements.StrongerBeaten);
        }

        status.Xp += ExperienceFor(player, battle, result);
        var outcome = new Outcome(status.Rating, status.Rating - ratingBefore, status.Xp);
        if (battle.Type == BattleTypes.DailyMission)
            outcome = AdvanceMission(player, battle.Tuid, result, outcome);

        if (battle.Type == BattleTypes.Match && result > 0)
        {
            outcome = PayGold(status, outcome);

            // With every slot taken the win brings no box; the Result screen says so.
            outcome = outcome with { BoxSlot = boxSlots.Grant(player, RollGrade()) };
        }

        if (enemy is not null)
            Log(player, enemy, battle, result, outcome.Ratinginc);

        return outcome;
    }

    /// <summary>A battle that earns nothing: the totals as they are, and no entry in either log.</summary>
    public static Outcome Unpaid(Player player) => new(player.Status.Rating, 0, player.Status.Xp);

    /// <summary>The grade of a won box, rarer the higher.</summary>
    internal static int RollGrade()
    {
        var roll = Random.Shared.Next(GradeWeights.Sum());
        for (var grade = 1; grade < GradeWeights.Length; grade++)
        {
            roll -= GradeWeights[grade - 1];
            if (roll < 0)
                return grade;
        }

        return GradeWeights.Length;
    }

    private static int RatingChange(int mine, int theirs, int result)
    {
        var expected = 1f / (1f + MathF.Pow(10f, (theirs - mine) / RatingScale));
        var change = (int)MathF.Round(RatingSwing * ((result + 1) / 2f - expected));
        return result > 0 ? int.Max(change, 1) : result < 0 ? int.Min(change, -1) : change;
    }

    private int ExperienceFor(Player player, OpenBattle battle, int result)
    {
        var gain = (battle.Type, result) switch
        {
            (BattleTypes.Test, _) => 0,
            (BattleTypes.Tutorial, > 0) => 10,
            (BattleTypes.Tutorial, _) => 0,
            (BattleTypes.DailyMission, > 0) => 15,
            (_, > 0) => 20,
            (_, 0) => 8,
            _ => 5,
        };

        gain = bounds.Experience(player, battle, gain);

        // The client halves what it shows while the boost runs, so the gain must already be doubled.
        return IsBoosted(player.Status, ExperienceBoost) ? gain * 2 : gain;
    }

    private bool IsBoosted(Status status, string boost) =>
        status.Progress.GetValueOrDefault(boost) is { } running && running.StartTime + running.Duration > call.Now;

    /// <summary>
    /// A won episode opens the next and pays gold, more for each later episode; the last one brings a box as well,
    /// with a few gems. An unknown mission has no progress.
    /// </summary>
    private Outcome AdvanceMission(Player player, string mission, int result, Outcome outcome)
    {
        if (!data.DailyMissions.TryGetValue(mission, out var record))
            return outcome;

        var status = player.Status;
        var state = status.DailyMissions.GetValueOrDefault(mission) ?? new MissionState();
        if (result <= 0 || MissionBoard.IsCleared(state, record))
            return outcome with { DailyMission = state.Progress };

        var episode = state.Progress;
        status.DailyMissions[mission] = state with { Progress = episode + 1 };
        var gold = MissionGoldPerEpisode * episode * data.Variables.MatchCostAt(status.Rating);
        status.Gold += gold;
        outcome = outcome with
        {
            DailyMission = episode + 1,
            Goldreward = gold,
            Goldrewardremain = record.Count - episode,
        };
        var box = boxes.IdFor(MissionClearedGrade, status.Rating);
        return episode == record.Count && data.Boxes.ContainsKey(box)
            ? outcome with { Box = boxes.Open(player, box) }
            : outcome;
    }

    private Outcome PayGold(Status status, Outcome outcome)
    {
        var counter = status.DailyCounters.GetValueOrDefault(DailyCounter.WinGold)
            ?? new DailyCounter(call.Now, data.Variables.DailyLimit_WinGold);
        if (counter.Count <= 0)
            return outcome;

        var gold = 2 * data.Variables.MatchCostAt(status.Rating);
        if (IsBoosted(status, GoldBoost))
            gold *= 2;

        status.Gold += gold;
        status.DailyCounters[DailyCounter.WinGold] = counter with { Count = counter.Count - 1 };
        return outcome with { Goldreward = gold, Goldrewardremain = counter.Count - 1 };
    }

    /// <summary>
    /// The defender's entry is typed -1, which is how the replay tells whose side to take; a ranked one may be answered
    /// with a revenge.
    /// </summary>
    private void Log(Player attacker, Player defender, OpenBattle battle, int result, int swing)
    {
        var defenderSwing = 0;
        if (BattleTypes.IsRated(battle.Type) && !opponents.IsComputerMade(defender.Uid))
        {
            // Computer-made players keep their rating, so that every league keeps its opponents.
            var before = defender.Status.Rating;
            defender.Status.Rating = int.Max(before - swing, 1);
            defender.Status.RatingHighest = int.Max(defender.Status.RatingHighest, defender.Status.Rating);
            defenderSwing = defender.Status.Rating - before;
        }

        Add(attacker, new(battle.BattleUid, AttackLogType, result, attacker.Status.Rating, swing,
            call.Now, Revenge: 0, Of(defender)));
        Add(defender, new(battle.BattleUid, DefenceLogType, -result, defender.Status.Rating, defenderSwing,
            call.Now, Revenge: BattleTypes.IsRated(battle.Type) ? 1 : 0, Of(attacker)));

        void Add(Player owner, BattleLogItem entry)
        {
            var log = battle.Type switch
            {
                BattleTypes.Friendly => owner.Status.BattleLogFriendly,
                BattleTypes.Clan => owner.Status.BattleLogClan,
                _ => owner.Status.BattleLog,
            };
            log.Add(entry);
            if (log.Count > LongestLog)
                log.RemoveRange(0, log.Count - LongestLog);
        }

        static BattleLogItem.Opponent Of(Player player) =>
            new(player.Uid, player.Username, player.Status.Xp, player.Status.Rating);
    }
}
