namespace Ferrowyn.GameServer.Accounts;

/// <summary>The game-service identity that each player last gave.</summary>
internal sealed class SocialLinks(Database database)
{
    public void Remember(Player player, SocialLink? link)
    {
        if (link is null)
            return;

        database.Execute(
            $"REPLACE INTO social_links (uid, service, id) VALUES ({player.Uid}, {link.Service}, {link.Id})");
    }
}
