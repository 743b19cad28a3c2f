using System.Globalization;

namespace Ferrowyn.Game.Battle;

/// <summary>
/// Compares the two vehicles while the Ready screen counts down: damage, rate of fire and defence for each side, the
/// enemy's bars also marking how far they are from the player's.
/// </summary>
public sealed class DialogTankStat : Component
{
    /// <summary>The countdown turns red below this many seconds.</summary>
    private const int WarningSeconds = 6;

    /// <summary>No second segment on a bar.</summary>
    private const float NoComparison = -1f;

    private static readonly string[] Places =
    [
        ReadyParts.PanelMineDamage, ReadyParts.PanelMineRoF, ReadyParts.PanelMineDefense, ReadyParts.PanelEnemyDamage,
        ReadyParts.PanelEnemyRoF, ReadyParts.PanelEnemyDefense,
    ];

    private static readonly string[] Titles = ["TankStat_Damage", "TankStat_RoF", "TankStat_Defense"];

    private static readonly Color MineBarColor = new(0.36078432f, 0.72156864f, 0.9607843f);
    private static readonly Color EnemyBarColor = new(0.9607843f, 0.4392157f, 0.36078432f);
    private static readonly Color TrackColor = new(0.21568628f, 0.26666668f, 0.36078432f);
    private static readonly Color WarningColor = new(1f, 0f, 0f, 1f);
    private static readonly Color CountdownColor = new(0f, 0f, 0f, 1f);

    private Label textMine = null!;
    private Label textEnemy = null!;
    private Label textCountdown = null!;
    private Label textStartSoon = null!;
    private Label textVS = null!;
    private int shownCountdown = -1;

    /// <summary>The index of a bar.</summary>
    public enum Panel
    {
        MyDamage,
        MyRoF,
        MyDefense,
        EnemyDamage,
        EnemyRoF,
        EnemyDefense,
        End,
    }

    public TankStatPackage[] panels { get; } = new TankStatPackage[(int)Panel.End];

    public void Show(string? myName, string? enemyName)
    {
        Object.Active = true;
        Object.MoveToLastSibling();

        // A toast from the screen before, such as a follow just made, stays readable above the comparison.
        UI.Instance.ResetDepth();
        textMine.Text = L.Fix(myName ?? "");
        textEnemy.Text = L.Fix(enemyName ?? "");
        textVS.Text = L.Get("VS");
        for (var i = 0; i < panels.Length; i++)
            panels[i].SetTitle(Titles[i % Titles.Length]);

        Refresh();
    }

    public void Hide() => Object.Active = false;

    /// <summary>Fills the bars from the registry's totals, on the scale of the player's level for both sides.</summary>
    public void Refresh()
    {
        var (mine, enemy) = (BlockManager.Instance.powers[0], BlockManager.Instance.powers[1]);
        var (damage, rof, defense) = (
            Util.Gameplay.GetTankStatMax_Damage(mine: true),
            Util.Gameplay.GetTankStatMax_RoF(),
            Util.Gameplay.GetTankStatMax_Defense(mine: true));
        panels[(int)Panel.MyDamage].SetNumber(mine.offense, damage, NoComparison);
        panels[(int)Panel.MyRoF].SetNumber(mine.rof, rof, NoComparison);
        panels[(int)Panel.MyDefense].SetNumber(mine.defense, defense, NoComparison);
        panels[(int)Panel.EnemyDamage].SetNumber(enemy.offense, damage, mine.offense);
        panels[(int)Panel.EnemyRoF].SetNumber(enemy.rof, rof, mine.rof);
        panels[(int)Panel.EnemyDefense].SetNumber(enemy.defense, defense, mine.defense);
    }

    /// <param name="t">Whole seconds.</param>
    public void SetCountdown(int t)
    {
        // It is called every frame, and the text changes once a second.
        if (t == shownCountdown)
            return;

        shownCountdown = t;
        textCountdown.Text = t.ToString(CultureInfo.InvariantCulture);
        textCountdown.Color = t < WarningSeconds ? WarningColor : CountdownColor;
    }

    public void SetMessage(string s) => textStartSoon.Text = L.Fix(s);

    protected override void OnCreate()
    {
        for (var i = 0; i < panels.Length; i++)
            panels[i] = MakePanel(Object.Part(Places[i]), i < (int)Panel.EnemyDamage ? MineBarColor : EnemyBarColor);

        textMine = Object.Part<Label>(ReadyParts.TextMine);
        textEnemy = Object.Part<Label>(ReadyParts.TextEnemy);
        textCountdown = Object.Part<Label>(ReadyParts.TextCountdown);
        textStartSoon = Object.Part<Label>(ReadyParts.TextStartSoon);
        textVS = Object.Part<Label>(ReadyParts.TextVS);
    }

    private static TankStatPackage MakePanel(SceneObject place, Color gauge)
    {
        var package = UI.Instance.Instantiate("TankStatPackage", visible: true, place)?.Require<TankStatPackage>()
            ?? throw new InvalidOperationException("The template TankStatPackage is missing.");
        package.Object.LocalPosition = Vector3.Zero;
        package.SetColor(TrackColor, gauge);
        package.SetTextColor(Color.White);
        return package;
    }
}
