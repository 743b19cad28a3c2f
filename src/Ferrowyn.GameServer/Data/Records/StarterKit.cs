namespace Ferrowyn.GameServer.Data.Records;

/// <summary>What a new account owns.</summary>
/// <param name="Unlocked">Block classes, all at level 1.</param>
/// <param name="FirstSupplySeconds">The wait for the supply depot's first box.</param>
/// <param name="WelcomeGold">The gift of the welcome mail; without one, no mail is sent.</param>
public sealed record StarterKit(
    int Gold,
    int Gem,
    int Rating,
    int FirstSupplySeconds,
    IReadOnlyList<string> Unlocked,
    IReadOnlyDictionary<string, int> UpgradePoints,
    int WelcomeGold = 0);
