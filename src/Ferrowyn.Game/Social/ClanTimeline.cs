namespace Ferrowyn.Game.Social;

/// <summary>The messages of the player's clan, oldest first. Cached and shared, so never to be changed.</summary>
public sealed class ClanTimeline : List<ClanTimeline.Item>
{
    public sealed class Item
    {
        public string? uid;
        public string? username;

        /// <summary>What a member typed, or the key of a text.</summary>
        public string? message;

        /// <summary>The blueprint shared with the message, if any.</summary>
        public string? bpuid;

        /// <summary>The replay shared with the message, if any.</summary>
        public string? battleuid;

        /// <summary>Unix seconds on the server's clock.</summary>
        public int time;
    }
}
