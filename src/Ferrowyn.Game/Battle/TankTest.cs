namespace Ferrowyn.Game.Battle;

/// <summary>
/// The prepared enemies of test battles. A preset's index is its test number, and its enemy is the server's mission
/// document "Test_" + its name.
/// </summary>
public sealed partial class TankTest
{
    private readonly List<Names> testTankInfo = [];

    public TankTest()
    {
        Add("Default", "Default Tank");
        Add("Lv1_Normal", "Lv1 / Tank");
        Add("Lv3Blv2_Normal", "Lv3 / BLv2 / Cannon+MG");
        Add("Lv3Blv2_MGs", "Lv3 / BLv2 / All MG");
        Add("Lv5Blv3_2Tank", "Lv5 / BLv3 / 2Tank");
        Add("Lv5Blv3_Cannons", "Lv5 / BLv3 / Cannon*2");
        Add("Lv5Blv3_MGs", "Lv5 / BLv3 / MG*4");
        Add("Lv5Blv3_Flamethrower", "Lv5 / BLv3 / FT + MG");
    }

    /// <summary>The presets in the order of their test numbers. Their texts are shown as they are.</summary>
    public static IReadOnlyList<Names> Info => Instance.testTankInfo;

    /// <summary>One for a run, so that a preset added in one game is gone from the next.</summary>
    public static TankTest Instance => Singleton<TankTest>.Instance;

    public void Add(string name, string description) => testTankInfo.Add(new Names(name, description));
}
