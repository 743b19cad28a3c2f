using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Economy;

/// <summary>The daily missions, and how strong the enemy is in each of their episodes.</summary>
public sealed class DailyMission : JsonDictionary<DailyMission.Item>
{
    public static DailyMission Instance => Singleton<DailyMission>.Instance;

    public sealed class Item
    {
        private const int LevelPastLastEpisode = 10;

        public string ID = "";

        /// <summary>The number of episodes.</summary>
        public int Count;

        public float[] DamageModifier = [];
        public float[] ReloadModifier = [];
        public int[] LevelModifier = [];
        public JArray? AvailableDay;

        public float GetDamageMod(int progress) => progress < DamageModifier.Length ? DamageModifier[progress] : 1f;

        public float GetReloadMod(int progress) => progress < ReloadModifier.Length ? ReloadModifier[progress] : 1f;

        /// <summary>The level of the enemy's blocks.</summary>
        public int GetLevelMod(int progress) =>
            progress < LevelModifier.Length ? LevelModifier[progress] : LevelPastLastEpisode;
    }
}
