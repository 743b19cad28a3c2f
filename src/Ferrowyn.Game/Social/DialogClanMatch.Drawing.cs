namespace Ferrowyn.Game.Social;

// Drawing the board from the two clans' records: the side headers, the result and a row for each roster place.
public sealed partial class DialogClanMatch
{
    private const string ItemName = "ItemClanMatch";

    private static readonly Color SideABackground = new(0f, 139f / 255f, 1f, 0.1f);
    private static readonly Color SideBBackground = new(1f, 26f / 255f, 0f, 0.1f);
    private static readonly Color VictoryColor = new(0f, 139f / 255f, 1f, 1f);
    private static readonly Color DefeatColor = new(1f, 26f / 255f, 0f, 1f);
    private static readonly Color DrawColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Draws the board from the player's clan's record and its opponent's.</summary>
    public void Refresh(ClanMatch ma, ClanMatch? mb)
    {
        matchFinished = ma.state != (int)ClanMatch.State.Battle;
        var own = ma.match ?? new ClanMatch.Match();
        var sideB = matchFinished && own.members.Count > 0
            ? new Side(own.cuid, own.name, own.members, -own.result)
            : new Side(mb?.cuid, mb?.name, mb?.members ?? [], mb?.match?.result ?? 0);
        var sideA = new Side(ma.cuid, ma.name, ma.members, own.result);
        var places = int.Max(sideA.members.Count, sideB.members.Count);
        var board = new Drawing(places * matchMinMemberCount, ma.GetMember(Api.Instance.uid));

        timeMatched = own.time;
        Util.UI.SetText(Object, ClanHomeParts.TextMatchAvailable, board.mine is { } entry
            ? L.Get("Attack") + ": " + L.Format("Available {0} / Total {1}", matchMaxTry - entry.tried, matchMaxTry)
            : "");
        board.allTried = board.mine is not { } me || me.tried >= matchMaxTry;
        board.beaten = [.. board.mine?.wins ?? []];

        DrawSide(clana, sideA, board.scoreTotal);
        DrawSide(clanb, sideB, board.scoreTotal);
        DrawResult(own.result);
        Util.UI.UpdateList(
            Object.Part(ClanHomeParts.ScrollPanel), ItemName, Enumerable.Range(0, places).ToList(), (row, i) =>
        {
            var halfA = row.Part(ClanHomeParts.A);
            halfA.Active = i < sideA.members.Count;
            if (halfA.Active)
                FillHalf(halfA, sideA.members[i], SideABackground);

            var halfB = row.Part(ClanHomeParts.B);
            halfB.Active = i < sideB.members.Count;
            if (halfB.Active)
                FillDefender(halfB, sideB.members[i], board);
        }, horizontal: false);
    }

    private static string ResultKey(int result) => result switch
    {
        > 0 => "VICTORY",
        < 0 => "DEFEAT",
        _ => "DRAW",
    };

    private static string WinsText(int wins) => L.Format("Wins {0}", wins);

    /// <summary>A bar filled by a share, at most whole; a bar with nothing to fill it stays empty.</summary>
    private static void SetFill(SceneObject parent, int count, int whole) =>
        parent.Part<Picture>(ClanHomeParts.Value).Fill = whole > 0 ? float.Min((float)count / whole, 1f) : 0f;

    private void DrawSide(SceneObject header, Side side, int scoreTotal)
    {
        var wins = side.members.Sum(member => member.wins.Count);
        Util.UI.SetText(header, ClanHomeParts.TextClanName, side.name);
        Util.UI.SetButtonListener(header, ClanHomeParts.ButtonClan, () => UI.Instance.dialogClan.Show(side.cuid ?? ""));
        Util.UI.SetText(header, ClanHomeParts.TextScore, WinsText(wins));
        SetFill(header, wins, scoreTotal);
        header.Part(ClanHomeParts.ImageResult).Active = matchFinished && side.result > 0;
    }

    private void DrawResult(int result)
    {
        var banner = Object.Part(ClanHomeParts.Result);
        banner.Active = matchFinished;
        if (!matchFinished)
            return;

        banner.Part<Picture>(ClanHomeParts.Image).Color = result switch
        {
            > 0 => VictoryColor,
            < 0 => DefeatColor,
            _ => DrawColor,
        };
        Util.UI.SetText(banner, ClanHomeParts.TextResult, L.Get(ResultKey(result)));
    }

    /// <summary>A half of side B, with the attack on a defender.</summary>
    private void FillDefender(SceneObject half, ClanMatch.Member member, Drawing board)
    {
        FillHalf(half, member, SideBBackground);
        var attack = half.Part(ClanHomeParts.ButtonAttack);
        attack.Active = member.defender;
        if (!member.defender)
            return;

        var beaten = board.beaten.Contains(member.uid ?? "");
        Util.UI.SetText(attack, ThemeParts.Text, L.Get(beaten ? "Attack Done" : "Attack"));
        Util.UI.SetButtonInteractable(attack, !beaten && !board.allTried && !matchFinished);
        Util.UI.SetButtonListener(attack, beaten ? null : () => Attack(member.uid ?? ""));
    }

    private void FillHalf(SceneObject half, ClanMatch.Member member, Color background)
    {
        var isMine = member.uid == Api.Instance.uid;
        Util.UI.SetText(
            half, ClanHomeParts.TextUserName, isMine ? member.username + " (" + L.Get("me") + ")" : member.username);
        Util.UI.SetButtonListener(half, ClanHomeParts.ButtonUser, () => UI.Instance.dialogProfile.Show(member.uid));
        Util.UI.SetText(half, ClanHomeParts.TextRating, Util.String.ResourceFormat(member.rating));
        Util.UI.SetImage(half, ClanHomeParts.ImageRating, Util.Gameplay.GetRankIcon(member.rating, small: true));
        Util.UI.SetText(half, ClanHomeParts.TextLevel, DialogClan.GetLevelText(member.level));
        Util.UI.SetText(half, ClanHomeParts.TextScore, WinsText(member.wins.Count));
        SetFill(half, member.wins.Count, matchMinMemberCount);
        if (Util.Find(half, ClanHomeParts.ImageBackground, verbose: false) is { } ground)
            ground.Require<Picture>().Color = isMine ? DialogFriends.mineBackgroundColor : background;
    }

    /// <summary>Opens the battle, and the board again, read afresh, when the player is back at the base.</summary>
    private void Attack(string defender)
    {
        UI.Instance.StartClanBattle(defender);
        UI.Instance.doOnEnterFortress = () => Show(true);
    }

    /// <summary>One side of the board as it is drawn.</summary>
    private sealed record Side(string? cuid, string? name, List<ClanMatch.Member> members, int result);

    /// <summary>What one drawing works out once for all its rows.</summary>
    private sealed class Drawing(int scoreTotal, ClanMatch.Member? mine)
    {
        /// <summary>The wins that fill a clan's bar: the longer roster's length times the wins that fill a member's.</summary>
        public int scoreTotal { get; } = scoreTotal;

        /// <summary>The player's own place in his clan's roster, if he has one.</summary>
        public ClanMatch.Member? mine { get; } = mine;

        /// <summary>No tries are left, or the player is not on the roster.</summary>
        public bool allTried { get; set; }

        /// <summary>The opposing defenders that the player has beaten.</summary>
        public HashSet<string> beaten { get; set; } = [];
    }
}
