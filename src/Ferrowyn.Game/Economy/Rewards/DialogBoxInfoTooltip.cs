/*
 * Fills a tooltip with what one box can hold and places it beside a target. The Show overloads end
 * in the one that opens the dialog and then calls Refresh, which hides the old rows, looks the box
 * up by grade and league, and writes gold, gems and block points through Add. The rows are made on
 * the first Refresh and reused afterwards. The row and entry fields form a cursor shared by
 * Refresh and Add, so it must be reset before the first entry is written.
 */
using System.Globalization;

namespace Ferrowyn.Game.Economy.Rewards;

/// <summary>
/// Says beside a box what a box of its grade can hold at a league: the gold and gems it may give, and the upgrade
/// points for each block rarity that the player has reached.
/// </summary>
public sealed class DialogBoxInfoTooltip : Dialog
{
    private const int RowCount = 8;
    private const int EntriesPerRow = 2;
    private const int GoldSprite = 4;
    private const int GemSprite = 5;

    /// <summary>
    /// Order matters: AddPoints takes positions 0 to 3 as rarity minus one, while GoldSprite and
    /// GemSprite point at 4 and 5.
    /// </summary>
    private static readonly string[] sprites =
    [
        "ui_icon_blueprint_small_gray", "ui_icon_blueprint_small_blue", "ui_icon_blueprint_small_purple",
        "ui_icon_blueprint_small_orange", "ui_resource_gold", "ui_resource_gem",
    ];

    /// <summary>The names of block rarities 1 to 4.</summary>
    private static readonly string[] Rarities = ["Normal", "Rare", "Epic", "Legendary"];

    private readonly List<BoxInfoTooltipItem> items = [];

    private SceneObject tooltip = null!;
    private SceneObject panel = null!;
    private Label textName = null!;

    private int row;
    private int entry;

    private static User Mine => App.Instance.mine;

    public void Show(SceneObject target, Vector2 offset, int boxGrade, int ratingLevel)
    {
        Show(true);
        Refresh(target, offset, boxGrade, ratingLevel);
    }

    public void Show(SceneObject target, int boxGrade, int ratingLevel) =>
        Show(target, Vector2.Zero, boxGrade, ratingLevel);

    /// <summary>At the player's own league.</summary>
    public void Show(SceneObject target, Vector2 offset, int boxGrade) =>
        Show(target, offset, boxGrade, Mine.GetRatingLevel());

    protected override void OnCreate()
    {
        tooltip = Object.Part(BoxTooltipParts.Tooltip);
        panel = tooltip.Part(BoxTooltipParts.bg);
        textName = panel.Part<Label>(BoxTooltipParts.Name);
    }

    private void Refresh(SceneObject target, Vector2 offset, int boxGrade, int ratingLevel)
    {
        if (items.Count == 0)
            MakeRows();

        // Rows keep their state from the last box, so all are cleared and hidden before the
        // lookup, which may return early.
        foreach (var item in items)
        {
            item.Initialize();
            item.Object.Active = false;
        }

        textName.Text = "";

        // Without its box, the tooltip stays where it was, and empty.
        if (Boxes.Instance.Get(FormattableString.Invariant($"Box.{boxGrade}.{ratingLevel}")) is not { } box)
            return;

        textName.Text = L.Fix(L.Get("Box Grade." + boxGrade) + " (" + L.Format("Lv.{0}", ratingLevel)) + ")";
        row = 0;
        entry = 0;
        // Add activates a row only when it moves on from a full one, so the first has to be
        // switched on here.
        items[0].Object.Active = true;
        // Both ends must be at least 1: a range of 0 to 50 is left out altogether.
        if (box.GoldMin >= 1 && box.GoldMax >= 1)
            Add(sprites[GoldSprite], FormattableString.Invariant($"{box.GoldMin} - {box.GoldMax}"));

        if (box.GemMin >= 1 && box.GemMax >= 1)
            Add(sprites[GemSprite], FormattableString.Invariant($"{box.GemMin} - {box.GemMax}"));

        AddPoints(box);
        // Only X and Y follow the target; the tooltip keeps its own Z.
        tooltip.Position = new Vector3(
            target.Position.X + offset.X, target.Position.Y + offset.Y, tooltip.Position.Z);
    }

    private void AddPoints(Boxes.Item box)
    {
        var level = Mine.GetXPLevel();
        var points = box.UpgradePoints;
        for (var rarity = 1; rarity <= points.Length; rarity++)
        {
            var key = rarity.ToString(CultureInfo.InvariantCulture);
            // Rarity counts from 1 but the arrays from 0. A rarity is skipped when it gives no
            // points, has no record, or unlocks above the player's level; a level equal to
            // MinUnlockLevel is enough.
            if (points[rarity - 1] < 1 || Rarity.Instance.Get(key) is not { } record || level < record.MinUnlockLevel)
                continue;

            Add(sprites[rarity - 1], $"{L.Get(Rarities[rarity - 1])} {points[rarity - 1]}");
        }
    }

    /// <summary>Two entries to a row; a row is shown only once something goes into it.</summary>
    private void Add(string sprite, string text)
    {
        // The wrap happens before writing, so a full last row opens no empty one. On the third
        // entry, entry is 2: row goes from 0 to 1, entry returns to 0, and the text lands in the
        // second row's first place.
        if (entry >= EntriesPerRow)
        {
            row++;
            items[row].Object.Active = true;
            entry = 0;
        }

        items[row].Set(entry++, sprite, text);
    }

    private void MakeRows()
    {
        var template = Util.LoadPrefab("BoxInfoTooltipItem");
        for (var i = 0; i < RowCount; i++)
        {
            if (Util.UI.Instantiate(template) is not { } copy)
                return;

            copy.SetParent(panel, Keep.LocalPose);
            copy.LocalScale = Vector3.One;
            items.Add(copy.Require<BoxInfoTooltipItem>());
        }
    }
}
