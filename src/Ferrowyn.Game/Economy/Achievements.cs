namespace Ferrowyn.Game.Economy;

/// <summary>The achievements that there are. How far the player has come is in the player's document.</summary>
public sealed class Achievements : JsonDictionary<Achievements.Item>
{
    public static Achievements Instance => Singleton<Achievements>.Instance;

    public sealed class Item
    {
        public string ID = "";

        /// <summary>What the device's game service calls it.</summary>
        public string? GooglePlayName;

        public string? Box;

        /// <summary>What the server counts to award it, and how many it takes; the client has no use for them.</summary>
        public string? Goal;

        public int Count;
    }
}
