using View = Ferrowyn.Game.Blocks.BlockManager.View;

namespace Ferrowyn.Game.Blocks;

/// <summary>
/// What stands behind the blocks: the scenery of the base and of battles, the design grid, and the backdrops of the
/// vehicles' pictures.
/// </summary>
public sealed class Backdrops(BlockManager registry)
{
    private const int RanksPerBackground = 3;

    private static readonly string[] bgPrefabName =
        ["Background", "Background_city", "Background_lava", "Background_colosseum"];

    private string backgroundPrefab = "";

    /// <summary>The scenery of the base and of battles.</summary>
    public SceneObject? background { get; private set; }

    /// <summary>The design grid.</summary>
    public SceneObject? background_blueprint { get; private set; }

    /// <summary>Stands behind the vehicle in a player's picture.</summary>
    public SceneObject? background_profile { get; private set; }

    /// <summary>Stands behind the vehicle in a blueprint's picture.</summary>
    public SceneObject? background_bp_capture { get; private set; }

    public void SetBackground(string name)
    {
        if (name == backgroundPrefab)
            return;

        FreeBackground();
        backgroundPrefab = name;
        background = PrefabPool.Instance.New(name, Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>Shows the scenery of the base.</summary>
    public void RestoreBackground() => SetBackground(bgPrefabName[0]);

    /// <summary>Shows the scenery in which a player of that rating fights.</summary>
    public void RefreshBackground(int rating)
    {
        var tier = Util.Gameplay.GetRank(rating) / RanksPerBackground;
        SetBackground(bgPrefabName[Math.Min(tier, bgPrefabName.Length - 1)]);
    }

    public void RefreshBackground() => RefreshBackground(App.Instance.mine.GetRating());

    public void ChangeView(View view, bool verbose = true)
    {
        background?.Active = view is not (View.None or View.Design);
        background_blueprint?.Active = view == View.Design;
    }

    /// <summary>Greys the grid while joints are edited. Ending that cuts the joints that were marked for it.</summary>
    public void SetPinEditMode(bool b)
    {
        if (background_blueprint?.FindDescendant(GridParts.blueprint)?.Get<SpriteView>() is not { } plate)
            return;

        plate.Sprite = App.SpriteReference[b ? "ui_hangar_bg_semigray" : "ui_hangar_bg_blue"];
        if (!b)
            registry.CheckDisabledLink();
    }

    internal void MakeBackdrops()
    {
        background_blueprint = MakeHidden("BackgroundBlueprint");
        background_profile = MakeHidden("Background_profile");
        background_bp_capture = MakeHidden("Background_bp");
    }

    internal void FreeBackground()
    {
        if (background is not null)
            PrefabPool.Instance.Free(background);

        background = null;
        backgroundPrefab = "";
    }

    private static SceneObject? MakeHidden(string template)
    {
        var backdrop = Util.InstantiatePrefab(template, template);
        backdrop?.Active = false;
        return backdrop;
    }
}
