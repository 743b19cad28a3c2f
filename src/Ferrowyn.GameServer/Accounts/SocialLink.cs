namespace Ferrowyn.GameServer.Accounts;

/// <summary>Who a player claims to be on their device's game service. It is unproven, so it opens no door.</summary>
internal sealed record SocialLink(string Service, string Id) : ICheckedBody
{
    private const int LongestText = 128;

    public string? FindFault() =>
        Service.Length > LongestText || Id.Length > LongestText ? "The game service's name or id is too long." : null;
}
