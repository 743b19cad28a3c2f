namespace Ferrowyn.Game.Ui.Screens;

/// <summary>
/// The deploy points of the player's level, and the strength of the design, as the hangar shows them.
/// </summary>
public sealed class DesignLimits
{
    private const float LimitPanelSpacing = 30f;

    private static readonly Color StatBarColor = new(0.4627451f, 0.5647059f, 0.6509804f);
    private static readonly Color PointsLeftColor = new(0.33f, 0.33f, 0.33f);
    private static readonly Color PointsUsedUpColor = new(1f, 0.27f, 0.27f);

    private readonly UI ui;

    /// <summary>The design screen's root, under which the limit line and the stat rows hang.</summary>
    private readonly SceneObject root;

    /// <summary>Makes the limit panels and the stat rows.</summary>
    public DesignLimits(UI ui, SceneObject root)
    {
        this.ui = ui;
        this.root = root;
        LoadLimitPanels();
        LoadStatPackages();
    }

    public SceneObject[] limitPanels { get; } = new SceneObject[UI.limitPanelCount];

    public TankStatPackage packageDamage { get; private set; } = null!;

    public TankStatPackage packageRoF { get; private set; } = null!;

    public TankStatPackage packageDefense { get; private set; } = null!;

    public TankStatPackage packageMaxFuel { get; private set; } = null!;

    /// <summary>Refreshes the limit line and a panel for each category that has a budget.</summary>
    public void UpdateLimit()
    {
        var player = ui.app.mine;
        var title = L.Format("Lv.{0} Limit", player.GetXPLevel());
        if (ui.app.cheat.Value)
            title += "\n" + L.Get("Cheat Enabled: Unlimited Blocks");

        Util.UI.SetText(root, DesignParts.TextLimit, title);
        foreach (var panel in limitPanels)
            panel.Active = false;

        var filled = 0;
        foreach (var category in player.GetCurrentLevelLimit().GetKeys())
        {
            if (filled == limitPanels.Length)
                break;

            if (category == "Developer")
                continue;

            Util.Gameplay.GetDeployPoint(category, out var total, out var used);
            if (total != 0)
                ShowLimitPanel(limitPanels[filled++], category, used, total);
        }
    }

    /// <summary>
    /// On each entry of the screen, which is built once a run, since a restart may have brought another language.
    /// </summary>
    public void ShowStatTitles()
    {
        packageDamage.SetTitle("TankStat_Damage");
        packageRoF.SetTitle("TankStat_RoF");
        packageDefense.SetTitle("TankStat_Defense");
        packageMaxFuel.SetTitle("TankStat_MaxFuel");
    }

    public void ShowDesignStats()
    {
        const float None = -1f;
        var power = BlockManager.Instance.powers[(int)Block.Side.Mine];
        packageDamage.SetNumber(power.offense, Util.Gameplay.GetTankStatMax_Damage(), None);
        packageRoF.SetNumber(power.rof, Util.Gameplay.GetTankStatMax_RoF(), None);
        packageDefense.SetNumber(power.defense, Util.Gameplay.GetTankStatMax_Defense(), None);
        packageMaxFuel.SetNumber(power.maxfuel, Util.Gameplay.GetTankStatMax_Fuel(), None);
    }

    /// <summary>Makes a stat row under a part of the design screen.</summary>
    private TankStatPackage LoadPackage(string parent) =>
        ui.Instantiate("TankStatPackage", visible: true, root.Part(parent))?.Require<TankStatPackage>()
        ?? throw new InvalidOperationException("The template TankStatPackage is missing.");

    private void LoadLimitPanels()
    {
        var detail = root.Part(DesignParts.TextLimitDetail);
        for (var i = 0; i < limitPanels.Length; i++)
        {
            var panel = ui.Instantiate("LimitPackage", visible: false, detail)
                ?? throw new InvalidOperationException("The template LimitPackage is missing.");
            // Stacked down from where the template hangs the first.
            panel.Require<UiRect>().AnchoredPosition += new Vector2(0f, -LimitPanelSpacing * i);
            limitPanels[i] = panel;
        }
    }

    private static void ShowLimitPanel(SceneObject panel, string category, int used, int total)
    {
        var left = used < total;
        panel.Active = true;
        panel.Part<Picture>(DesignParts.Image).Sprite = panel.Part<ImageRefs>(DesignParts.Image).images[left ? 0 : 1];
        var text = L.Format("{0}: {1}/{2}", Block.GetCategoryName(category), used, total);
        Util.UI.SetText(panel, DesignParts.TextNumber, text, left ? PointsLeftColor : PointsUsedUpColor);
    }

    private void LoadStatPackages()
    {
        packageDamage = LoadStatPackage(DesignParts.PanelDamage);
        packageRoF = LoadStatPackage(DesignParts.PanelRoF);
        packageDefense = LoadStatPackage(DesignParts.PanelDefense);
        packageMaxFuel = LoadStatPackage(DesignParts.PanelMaxFuel);
    }

    private TankStatPackage LoadStatPackage(string parent)
    {
        var package = LoadPackage(parent);
        package.SetColor(StatBarColor, Color.White);
        package.SetTextColor(Color.White);
        return package;
    }
}
