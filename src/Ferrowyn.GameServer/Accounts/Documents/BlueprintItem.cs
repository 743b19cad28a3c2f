namespace Ferrowyn.GameServer.Accounts.Documents;

/// <summary>A blueprint as lists show it.</summary>
/// <param name="Access">Above 0 when public, 0 when private, -1 for a bought copy.</param>
public sealed record BlueprintItem(
    string Bpuid,
    int Level,
    string Uid,
    string Username,
    string Name,
    string Description,
    int Date,
    int Offense,
    int Rof,
    int Defense,
    int Access,
    int Shares);
