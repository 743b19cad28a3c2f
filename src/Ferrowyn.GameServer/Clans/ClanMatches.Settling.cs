namespace Ferrowyn.GameServer.Clans;

// The end of a match: results, clan ratings, the clans' histories and the members' mails.
internal sealed partial class ClanMatches
{
    /// <summary>The most rating that one match moves.</summary>
    private const int RatingSwing = 32;

    /// <summary>A rating difference of this much makes the stronger clan ten times as likely to win.</summary>
    private const float RatingScale = 400f;

    /// <summary>The finished matches that a clan's history keeps.</summary>
    private const int LongestLog = 50;

    /// <summary>Both sides at once. An opponent whose side has gone elsewhere is left alone, and scores nothing.</summary>
    private void Settle(ClanMatchRecord first)
    {
        var second = Load(first.Match.Cuid) is { State: MatchStates.Battle } other
            && other.Match.Cuid == first.Cuid && other.Match.Time == first.Match.Time
                ? other
                : null;
        var end = first.Match.Time + data.Variables.ClanMatchTime;
        var (firstScore, secondScore) = (first.Score, second?.Score ?? 0);
        var result = int.Sign(firstScore - secondScore);
        var (firstClan, secondClan) = (clans.Find(first.Cuid), second is null ? null : clans.Find(second.Cuid));
        var firstGain = Gain(firstClan, secondClan, result);
        var secondGain = Gain(secondClan, firstClan, -result);

        Finish(first, second?.Members ?? [], result);
        if (second is not null)
            Finish(second, first.Members, -result);

        Book(firstClan, firstGain, new(result, firstScore, first.Members.Count, end), secondClan, first.Match,
            new(-result, secondScore, second?.Members.Count ?? -1, end));
        Book(secondClan, secondGain, new(-result, secondScore, second?.Members.Count ?? -1, end), firstClan,
            new() { Cuid = first.Cuid, Name = first.Name }, new(result, firstScore, first.Members.Count, end));
    }

    private void Finish(ClanMatchRecord side, List<ClanMatchRecord.Place> rivals, int result)
    {
        side.State = MatchStates.None;
        side.Match.Result = result;
        side.Match.Members = rivals;
        Save(side);
    }

    /// <summary>Computer-made clans keep their rating, as computer-made players do, so that they stay a fair match.</summary>
    private int Gain(ClanRecord? clan, ClanRecord? opponent, int result)
    {
        if (clan is null || opponents.IsComputerMade(clan.Master))
            return 0;

        var expected = 1f / (1f + MathF.Pow(10f, ((opponent?.Rating ?? clan.Rating) - clan.Rating) / RatingScale));
        var change = (int)MathF.Round(RatingSwing * ((result + 1) / 2f - expected));
        change = result > 0 ? int.Max(change, 1) : result < 0 ? int.Min(change, -1) : change;
        return int.Max(clan.Rating + change, 0) - clan.Rating;
    }

    /// <summary>The counts, the rating, an entry at the end of the history and a mail to every member who plays.</summary>
    private void Book(
        ClanRecord? clan, int gain, Side own, ClanRecord? enemy, ClanMatchRecord.Opposition opposition, Side theirs)
    {
        if (clan is null)
            return;

        clan.Win += own.Result > 0 ? 1 : 0;
        clan.Lose += own.Result < 0 ? 1 : 0;
        clan.Draw += own.Result == 0 ? 1 : 0;
        clan.Rating += gain;
        clan.Battlelog.Add(new LogItem(own.Result, clan.Rating, gain, own.Score, own.Members, own.End,
            new LogEnemy(opposition.Cuid, opposition.Name, enemy?.Rating ?? 0, theirs.Score, theirs.Members)));
        if (clan.Battlelog.Count > LongestLog)
            clan.Battlelog.RemoveRange(0, clan.Battlelog.Count - LongestLog);

        clans.Save(clan);
        var subject = own.Result switch
        {
            > 0 => "ClanMatchMail:Victory",
            < 0 => "ClanMatchMail:Defeat",
            _ => "ClanMatchMail:Draw",
        };
        // Both are keys of the game's texts; the score and the opponent stand in the clan's match history.
        foreach (var seat in clan.Members.Where(seat => !opponents.IsComputerMade(seat.Uid)))
        {
            if (players.Find(seat.Uid) is { } member)
                mailbox.SendFromServer(member, subject, subject + ":Desc");
        }
    }

    /// <param name="Members">The roster's length; -1 where it is not known.</param>
    private sealed record Side(int Result, int Score, int Members, int End);

    /// <summary>A finished match in a clan's history, as the client reads it. The spelling is the client's.</summary>
    private sealed record LogItem(
        int Result, int Rating, int RatingAquired, int Score, int MemberCount, int Time, LogEnemy Enemy);

    private sealed record LogEnemy(string Cuid, string Name, int Rating, int Score, int Members);
}
