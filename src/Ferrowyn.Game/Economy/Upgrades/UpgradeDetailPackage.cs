/*
 * Fills one row of a detail dialog with the icon, title, present value and next-level gain of a
 * single statistic. MakeRows instantiates one row under each panel, and OnCreate looks up the
 * parts that SetType and Disable write to. SetType shows a statistic and Disable blanks the row,
 * so a row can switch between the two.
 */
namespace Ferrowyn.Game.Economy.Upgrades;

/// <summary>One figure of a block class in a detail dialog, with what the next level adds to it.</summary>
public sealed class UpgradeDetailPackage : Component
{
    private const int RowsInDialog = 4;
    private const float SecondsPerMinute = 60f;

    private static readonly Color FigureColor = new(0.5f, 0.5f, 0.5f);
    private static readonly Color ExperienceColor = Color.FromRgb(0xfb6e07);
    private static readonly Color UnusedColor = Color.FromRgba(0xffffff7f);

    /// <summary>
    /// Indexed by the numeric value of Type, as titleNames is, so both arrays must keep the order
    /// of the enum.
    /// </summary>
    private static readonly string[] iconNames =
    [
        "icon_damage", "icon_damage_splash", "icon_armor", "icon_skill", "icon_shootRate", "icon_attack_range",
        "icon_fuel", "icon_guzzle_fuel", "icon_Exp",
    ];

    private static readonly string[] titleNames =
    [
        "TankStat_Damage", "TankStat_SplashDamage", "TankStat_Defense", "TankStat_LinkDamage", "TankStat_RoF",
        "TankStat_ExplosiveRadius", "TankStat_MaxFuel", "TankStat_FuelUsage", "XP.",
    ];

    private Picture bg = null!;
    private Picture icon = null!;
    private Label title = null!;
    private Label number = null!;
    private Label additional = null!;
    private SceneObject numberPlate = null!;

    /// <summary>
    /// A new value needs an entry at the same position in iconNames and titleNames. End comes after
    /// the last entry and has neither, so SetType must not be given it.
    /// </summary>
    public enum Type
    {
        Damage,
        SplashDamage,
        Defense,
        LinkDamage,
        RoF,
        ExplosiveRadius,
        MaxFuel,
        FuelUsage,
        EXP,
        End,
    }

    /// <summary>Makes the rows of a dialog, under its parts "Panel1" to "Panel4".</summary>
    public static UpgradeDetailPackage[] MakeRows(SceneObject dialog) =>
        [.. Enumerable.Range(1, RowsInDialog).Select(n => MakeRow(dialog.Part($"Panel{n}")))];

    /// <param name="number">For the rate of fire, the seconds of a reload.</param>
    /// <param name="additional">What the next level adds; for the rate of fire, the seconds that it saves.</param>
    /// <param name="precision">The decimals of the number.</param>
    public void SetType(Type t, float number, float additional, int precision = 0, float multiplier = 1f)
    {
        title.Text = L.Fix(L.Get(titleNames[(int)t]));
        icon.Sprite = App.SpriteReference[iconNames[(int)t]];
        icon.Enabled = numberPlate.Active = true;
        bg.Color = Color.White;

        // Both right-hand values are computed from the original seconds before either is assigned.
        // A reload of 2 s that gets 0.5 s shorter gives 60 / 2 = 30 and a gain of 60 / 1.5 - 30 =
        // 10.
        if (t == Type.RoF)
            (number, additional) = (PerMinute(number), PerMinute(number - additional) - PerMinute(number));

        this.number.Color = t == Type.EXP ? ExperienceColor : FigureColor;
        this.number.Text = t == Type.EXP ? Experience(number, multiplier) : Figure(number * multiplier, precision);
        if (additional <= 0f)
            return;

        // The gain ignores precision: a rate of fire gaining 10 reads "+ 10.0" in a culture with a
        // decimal point, while a damage gain of 10 reads "+ 10".
        this.additional.Text = "+ " + Figure(additional * multiplier, t is Type.RoF or Type.ExplosiveRadius ? 1 : 0);
        this.additional.Alignment = Alignment.MiddleRight;
    }

    public void Disable()
    {
        title.Text = number.Text = additional.Text = "";
        icon.Enabled = numberPlate.Active = false;
        bg.Color = UnusedColor;
    }

    protected override void OnCreate()
    {
        bg = Object.Require<Picture>();
        icon = Object.Part<Picture>(InventoryParts.Image);
        title = Object.Part<Label>(InventoryParts.Title);
        number = Object.Part<Label>(InventoryParts.Number);
        additional = Object.Part<Label>(InventoryParts.Additional);
        numberPlate = Object.Part(InventoryParts.NumberPlate);
    }

    private static UpgradeDetailPackage MakeRow(SceneObject anchor)
    {
        var row = UI.Instance.Instantiate(nameof(UpgradeDetailPackage), root: anchor)!;
        row.Name = nameof(UpgradeDetailPackage);
        return row.Require<UpgradeDetailPackage>();
    }

    /// <summary>
    /// Zero seconds gives infinity rather than an exception, so the saving passed to SetType must
    /// stay below the reload time.
    /// </summary>
    private static float PerMinute(float seconds) => SecondsPerMinute / seconds;

    private static string Figure(float value, int decimals = 0) =>
        value.ToString($"F{decimals}", Language.Culture);

    /// <summary>
    /// With 100 and a boost of 1.5 this gives "+150(100Boost)"; with a boost of 1 it gives "+100".
    /// </summary>
    private static string Experience(float plain, float boost) =>
        boost > 1f ? $"+{Figure(plain * boost)}({Figure(plain)}Boost)" : $"+{Figure(plain * boost)}";
}
