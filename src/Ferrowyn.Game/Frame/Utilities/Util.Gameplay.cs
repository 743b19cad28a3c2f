using Ferrowyn.Rules;

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>The small rules of the game that many screens ask about.</summary>
    public static partial class Gameplay
    {
        private const int FullTank = 100;

        /// <summary>The leagues, lowest first. Each is also the key of its name.</summary>
        public static IReadOnlyList<string> RankTexts { get; } =
        [
            "copper3", "copper2", "copper1", "steel3", "steel2", "steel1", "master3", "master2", "master1", "champion",
        ];

        private static User Mine => App.Instance.mine;

        private static Ui.UI Screens => Ui.UI.Instance;

        private static DailyMission.Item? CurrentMission => DailyMission.Instance.Get(Screens.tuid);

        private static int EpisodeIndex => Screens.matchParam - 1;

        public static bool IsTutorialEnemy(Block b) => b.side == Block.Side.Enemy && TutorialManager.Instance.Running;

        public static float DailyMissionDamageMod(Block b) => MissionOf(b)?.GetDamageMod(EpisodeIndex) ?? 1f;

        public static float DailyMissionReloadMod(Block b) => MissionOf(b)?.GetReloadMod(EpisodeIndex) ?? 1f;

        /// <summary>The level of all the enemy's blocks. Ask it only during a daily mission.</summary>
        public static int DailyMissionLevelMod() => CurrentMission?.GetLevelMod(EpisodeIndex) ?? 1;

        /// <summary>The league, counted from 0. A rating on a threshold belongs to the higher one.</summary>
        public static int GetRank(int rating) => Levels.Of(rating, Variables.Instance.Numbers("RatingLevels")) - 1;

        public static string GetRankIconName(int rank, bool small = true) =>
            $"icon_fieldGrade_{RankTexts[rank]}{(small ? "" : "_big")}";

        public static Sprite? GetRankIcon(int rating, bool small = true) =>
            App.SpriteReference[GetRankIconName(GetRank(rating), small)];

        public static int GetTankStatMax_Damage(bool mine = true) => Entry("TankStatMax_Damage", LevelOf(mine));

        public static int GetTankStatMax_Defense(bool mine = true) => Entry("TankStatMax_Defense", LevelOf(mine));

        public static int GetTankStatMax_RoF() => Variables.Instance.To<int>("TankStatMax_RoF");

        public static int GetTankStatMax_Fuel() => FullTank;

        /// <param name="total">What the player's level allows in the category.</param>
        /// <param name="used">What the blocks in the scene take of it.</param>
        public static void GetDeployPoint(string category, out int total, out int used)
        {
            total = Mine.GetCurrentLevelLimit().Get(category, Mine.GetXPLevel());
            used = BlockManager.Instance.GetDeployPointByType(category);
        }

        public static bool BlockPointRemained(Block.Info info)
        {
            GetDeployPoint(info.Type, out var total, out var used);
            return total - used >= info.DeployPoint;
        }

        public static bool BlockEnabled(Block.Info info) => Mine.GetXPLevel() >= info.UnlockXPLevel;

        public static bool BlockUnlocked(Block.Info info) => Mine.GetInventory().IsUnlocked(info.ClassID);

        public static bool CanDeploy(Block.Info info) =>
            BlockPointRemained(info) && BlockEnabled(info) && BlockUnlocked(info);

        /// <summary>The seconds that a box slot needs to open a box.</summary>
        public static int GetUnlockTime(int boxRarity) => Entry("BoxRarityUnlockTime", boxRarity);

        public static string MakeBoostIconNameByBoostType(string boostType) => "icon_" + boostType.Replace(' ', '_');

        private static DailyMission.Item? MissionOf(Block b) =>
            b.side == Block.Side.Enemy && Screens.IsDailyMission() ? CurrentMission : null;

        private static int LevelOf(bool mine) => (mine ? Mine : App.Instance.enemy).GetXPLevel();

        /// <summary>The last entry holds for every index past it. 0 when there is none.</summary>
        private static int Entry(string variable, int index) =>
            Variables.Instance.Numbers(variable) is [_, ..] entries ? entries[int.Min(index, entries.Length - 1)] : 0;
    }
}
