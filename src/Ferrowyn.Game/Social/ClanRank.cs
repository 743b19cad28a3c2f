namespace Ferrowyn.Game.Social;

/// <summary>The best clans, from the first down. Cached and shared, so never to be changed.</summary>
public sealed class ClanRank : List<ClanRank.Item>
{
    public sealed class Item
    {
        public string? cuid;
        public string? name;
        public int rating;

        /// <inheritdoc cref="Clan.country"/>
        public string? country;
    }
}
