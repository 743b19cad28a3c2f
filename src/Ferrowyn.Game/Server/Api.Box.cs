namespace Ferrowyn.Game.Server;

public sealed partial class Api
{
    /// <summary>What a reward box held. The server has credited it already.</summary>
    public sealed class Box
    {
        public int level;
        public int grade;
        public int gold;
        public int oil;
        public int gem;
        public List<UpgradePoint> upgradepoints = [];

        /// <summary>Block class ids.</summary>
        public List<string> unlocks = [];

        public Boost? boost;

        public int Get(Resource.Type type) => type switch
        {
            Resource.Type.Gem => gem,
            Resource.Type.Gold => gold,
            _ => 0,
        };

        public sealed class UpgradePoint
        {
            /// <summary>A block class id.</summary>
            public string bcid = "";

            public int count;
        }

        public sealed class Boost
        {
            public string type = "";

            /// <summary>In seconds.</summary>
            public int duration;
        }
    }
}
