/*
 * Fills one dialog from a class id, which may name a block or a package. Show calls Refresh, ties
 * the deploy button to that id and opens the dialog; Refresh clears the stat rows and then takes
 * the package path, the block path or neither. For a block, FiguresOf chooses the stats and their
 * order, and the rows take them from the top. Deploying refreshes the dialog again for the same
 * id.
 */
using Stat = Ferrowyn.Game.Economy.Upgrades.UpgradeDetailPackage.Type;

namespace Ferrowyn.Game.Economy.Inventories;

/// <summary>Shows one block class at the player's level, and places one in the design.</summary>
public sealed class DialogBlockDetail : Dialog
{
    private const float FuelScale = 100f;

    private Label textTitle = null!;
    /// <summary>
    /// The title's colour before any block has tinted it by rarity; ShowPackage puts it back.
    /// </summary>
    private Color titleColor;
    private SceneObject images = null!;
    private Button buttonDeploy = null!;
    private UpgradeDetailPackage[] panels = [];

    private static User Mine => App.Instance.mine;

    public void Show(string classID, SceneObject? parent)
    {
        Refresh(classID);
        Util.UI.SetButtonListener(buttonDeploy, () => Deploy(classID));
        Show();
    }

    public void Refresh(string classID)
    {
        Util.UI.SetText(buttonDeploy.Object, ThemeParts.Text, L.Get("Deploy"));
        textTitle.Text = Block.GetClassName(classID);
        Util.UI.SetText(Object, InventoryParts.TextDescription, L.Get("Block:Desc:" + classID));
        L.FixAlign(Object, InventoryParts.TextDescription);

        var info = Mine.GetBlockInfo(classID);
        Util.Gameplay.UpdatePreview(images, info);
        // Only as many rows are filled as there are figures, so rows left from the class shown
        // before have to be cleared first.
        foreach (var panel in panels)
            panel.Disable();

        foreach (var mark in (ReadOnlySpan<string>)
                 [InventoryParts.ImageLevel, InventoryParts.TextLevelHint, InventoryParts.TextPointHint,
                  InventoryParts.DeployPoint])
            Object.Part(mark).Active = info is not null;

        if (Packages.Instance.Get(classID) is { } package)
            ShowPackage(package);

        // A package has been shown by now; what follows needs a block's own level, points and
        // rarity.
        if (info is null)
            return;

        buttonDeploy.Interactable = App.Instance.cheat.Value || Util.Gameplay.CanDeploy(info);
        textTitle.Color = info.GetRarityColor32();
        BlockCard.ShowGrade(Object, info);
        BlockCard.ShowPoints(Object, info.DeployPoint);
        // Zip stops at the shorter side, so with too few rows the last figures are dropped, which
        // is why their order matters.
        foreach (var (panel, figure) in panels.Zip(FiguresOf(info)))
            panel.SetType(figure.Stat, figure.Number, additional: 0f, figure.Precision, figure.Multiplier);
    }

    /// <summary>
    /// A package has no level or points of its own, and its price is taken when it is deployed. Its defense is that of
    /// all its blocks.
    /// </summary>
    private void ShowPackage(Packages.Item package)
    {
        buttonDeploy.Interactable = true;
        Util.UI.SetImage(Object, InventoryParts.Background, App.SpriteReference[DialogInventory.PackageBackground]);
        textTitle.Color = titleColor;
        User.GetPackageVehicle(package, (_, vehicle) =>
        {
            if (vehicle is null)
                return;

            Util.Gameplay.UpdatePackagePreview(images, vehicle);
            // Each block counts with its HP at the player's level, and one without info adds 0.
            var defense = vehicle.blocks.Sum(block => Mine.GetBlockInfo(block.info)?.HP ?? 0);
            panels[0].SetType(Stat.Defense, defense, additional: 0f);
        });
    }

    protected override void OnCreate()
    {
        textTitle = Object.Part<Label>(InventoryParts.TextTitle);
        titleColor = textTitle.Color;
        images = Object.Part(InventoryParts.Images);
        buttonDeploy = Object.Part<Button>(InventoryParts.ButtonDeploy);
        panels = UpgradeDetailPackage.MakeRows(Object);
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
    }

    /// <summary>The weightiest first. A gun is described by what it fires.</summary>
    private static IEnumerable<Figure> FiguresOf(Block.Info info)
    {
        var projectile = string.IsNullOrEmpty(info.Projectile) ? null : BlockInfoManager.Instance.Get(info.Projectile);
        var source = projectile ?? info;
        // False without a projectile, since null matches neither pattern. The reload time below
        // then becomes 0 and is filtered out, so it is listed only for what fires something
        // harmful.
        var firesHarm = projectile is { DirectDamage: > 0f } or { SplashDamage: > 0f };
        Figure[] figures =
        [
            new(Stat.LinkDamage, source.LinkDamage),
            new(Stat.Damage, source.DirectDamage),
            new(Stat.SplashDamage, source.SplashDamage),
            new(Stat.RoF, firesHarm ? info.ReloadTime : 0f, Precision: 2),
            new(Stat.ExplosiveRadius, source.ExplosiveRadius, Precision: 1),
            new(Stat.MaxFuel, source.MaxFuel, Multiplier: FuelScale),
            new(Stat.FuelUsage, source.FuelUsage, Multiplier: FuelScale),
        ];

        // Defense is put in front after the filter, so it is shown even at 0. A block with 500 HP
        // whose projectile has only a DirectDamage of 30, with a ReloadTime of 1.5, gives Defense
        // 500, Damage 30 and RoF 1.5.
        return figures.Where(figure => figure.Number > 0f).Prepend(new Figure(Stat.Defense, info.HP));
    }

    private void Deploy(string classID) =>
        Mine.DeploySafe(classID, BlockManager.Instance.GetCenterRandomPosition(), error =>
        {
            DialogInventory.ShowDeployMessage(classID, error);
            // Runs after a failure too, so that the button again reflects whether another one can
            // be deployed.
            Refresh(classID);
        });

    private readonly record struct Figure(Stat Stat, float Number, int Precision = 0, float Multiplier = 1f);
}
