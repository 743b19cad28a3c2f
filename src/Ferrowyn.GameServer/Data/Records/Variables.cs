using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Ferrowyn.GameServer.Data.Records;

/// <summary>The variables that the server itself reads. The others only pass through to the client.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Skip)]
public sealed record Variables
{
    public required int MaxXPLevel { get; init; }
    public required ImmutableArray<int> XPLevels { get; init; }
    public required ImmutableArray<int> RatingLevels { get; init; }
    public required ImmutableArray<int> MatchCostGold { get; init; }
    public required int UnlockHangar2 { get; init; }
    public required int UnlockHangar3 { get; init; }
    public required float GoldExponentRate { get; init; }
    public required float TimeLinearRate { get; init; }
    public required int BonusBoxLimit { get; init; }

    /// <summary>By a box's rarity, from 0.</summary>
    public required ImmutableArray<int> BoxRarityUnlockTime { get; init; }

    public required int BoxADSkipTime { get; init; }
    public required int DailyLimit_BoxSlotUnlockSkip { get; init; }
    public required int DailyLimit_ResearchDocumentSkip { get; init; }

    /// <summary>What an advert takes off a production of upgrade points, in seconds.</summary>
    public required int ResearchDocumentADSkipTime { get; init; }
    public required int DailyLimit_WinGold { get; init; }

    /// <summary>The adverts a day that pay the gold mine's free gold.</summary>
    public required int DailyLimit_FreeGold { get; init; }

    /// <summary>The login calendar: a box number for each day of the cycle, which starts again after its last.</summary>
    public required int DailyRewardCycle { get; init; }
    public required ImmutableArray<int> DailyRewards { get; init; }

    /// <summary>The event's calendar: a box number for each of its days, given between two Unix times.</summary>
    public required string EventRewardTitle { get; init; }
    public required int EventRewardStart { get; init; }
    public required int EventRewardEnd { get; init; }
    public required int EventRewardDuration { get; init; }
    public required ImmutableArray<int> EventRewards { get; init; }

    /// <summary>The seconds between the supply depot's free boxes.</summary>
    public required int SupplyDepotDuration { get; init; }

    /// <summary>The days that a bought subscription runs.</summary>
    public required int SubscriptionDuration { get; init; }

    /// <summary>The most blueprints that a player holds, own designs and bought copies together.</summary>
    public int BlueprintMaxCount { get; init; }

    /// <summary>A new blueprint's price in gold, by the author's experience level from 1.</summary>
    public ImmutableArray<int> BlueprintCostGold { get; init; } = [];

    public int BlueprintBuyCostGold { get; init; }

    /// <summary>The most members that a clan takes.</summary>
    public int ClanMemberCountLimit { get; init; }

    public int ClanCreateCostGold { get; init; }

    /// <summary>The seconds that a clan match lasts, in whole hours.</summary>
    public int ClanMatchTime { get; init; }

    /// <summary>The members that a clan needs to ask for a match, and the wins that fill one member's bar.</summary>
    public int ClanMatchMinMemberCount { get; init; }

    /// <summary>The attacks that each member may start in one match.</summary>
    public int ClanMatchMaxTry { get; init; }

    /// <summary>The seconds that a market's offer stands.</summary>
    public int MarketRefreshTime { get; init; }

    /// <summary>The days for which a battle log offers a replay.</summary>
    public int ReplayExpireDay { get; init; }

    /// <summary>The shares at which a blueprint earns its author a box, by the box's grade from 1.</summary>
    public ImmutableArray<int> ShareRewardCount { get; init; } = [];

    public int XPLevelAt(int xp) => Levels.Of(xp, XPLevels.AsSpan());

    /// <summary>The price of a match search in the league of this rating, which a won match and a mission pay by.</summary>
    public int MatchCostAt(int rating) =>
        MatchCostGold[int.Min(Levels.Of(rating, RatingLevels.AsSpan()), MatchCostGold.Length) - 1];
}
