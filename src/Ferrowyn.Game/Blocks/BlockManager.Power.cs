namespace Ferrowyn.Game.Blocks;

// The sides' power sums, which a class of their own keeps.
public sealed partial class BlockManager
{
    public SidePowers sidePowers { get; }

    public Power[] powers => sidePowers.powers;

    public void RefreshPower(Block.Side sideAs) => sidePowers.RefreshPower(sideAs);

    /// <summary>What one side's vehicle adds up to.</summary>
    public struct Power
    {
        private const float RateOfFireSeconds = 3f;

        /// <summary>Damage a second.</summary>
        public float offense;

        /// <summary>Activations of the guns in three seconds.</summary>
        public float rof;

        /// <summary>Hit points.</summary>
        public float defense;

        /// <summary>With every part at level 1, which values the design and not its owner.</summary>
        public float offense_default;

        /// <inheritdoc cref="offense_default"/>
        public float defense_default;

        public float maxfuel;

        public void Init() => this = default;

        internal void Add(Block block)
        {
            var info = block.info;
            var basic = AtFirstLevel(info);
            defense += info.HP;
            offense += block.GetOffense(info);
            defense_default += basic.HP;
            offense_default += block.GetOffense(basic);
            maxfuel += info.MaxFuel;
            if (!string.IsNullOrEmpty(info.Projectile) && info.ReloadTime > 0f)
                rof += RateOfFireSeconds / info.ReloadTime;
        }

        private static Block.Info AtFirstLevel(Block.Info info) =>
            info.Level == 0 ? info : BlockInfoManager.Instance.Get(Block.Info.MakeID(info.ClassID, 1)) ?? info;
    }
}
