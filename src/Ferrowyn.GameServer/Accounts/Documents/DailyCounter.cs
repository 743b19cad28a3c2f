namespace Ferrowyn.GameServer.Accounts.Documents;

/// <summary>How many times something may still be done today.</summary>
public sealed record DailyCounter(int LastCheckedTime, int Count)
{
    public const string BonusBox = "BonusBox";
    public const string BoxSlotUnlockSkip = "BoxSlotUnlockSkip";
    public const string ResearchDocumentSkip = "ResearchDocumentSkip";
    public const string WinGold = "WinGold";
}
