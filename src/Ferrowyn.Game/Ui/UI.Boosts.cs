namespace Ferrowyn.Game.Ui;

// The thin members of the base screen's boost timers, and the names that they are known by.
public sealed partial class UI
{
    /// <summary>Also the names of the rows in the template.</summary>
    public enum BoostType
    {
        BoostGold = 0,
        BoostExp = 1,
    }

    public Dictionary<BoostType, LayoutBoost> dicBoost => fortressScreen.Boosts.dicBoost;

    /// <inheritdoc cref="BoostTimers.getName"/>
    public static string getName(BoostType type) => BoostTimers.getName(type);

    /// <inheritdoc cref="BoostTimers.GetBoostRemained"/>
    public int GetBoostRemained(BoostType type) => fortressScreen.Boosts.GetBoostRemained(type);

    /// <inheritdoc cref="BoostTimers.SeteLayoutBoost"/>
    public void SeteLayoutBoost() => fortressScreen.Boosts.SeteLayoutBoost();

    /// <inheritdoc cref="BoostTimers.UpdateBoost"/>
    public void UpdateBoost() => fortressScreen.Boosts.UpdateBoost();

    /// <summary>A boost's row, its label and the time left on it.</summary>
    public sealed class LayoutBoost(SceneObject goBoost, Label name, Label lfTime)
    {
        public SceneObject goBoost { get; } = goBoost;

        public Label Name { get; } = name;

        public Label LfTime { get; } = lfTime;

        /// <summary>The seconds that <see cref="LfTime"/> shows; -1 before the first.</summary>
        public int shownSeconds { get; set; } = -1;
    }
}
