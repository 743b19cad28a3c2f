using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Blueprints;

/// <summary>For each box grade, how many shares a blueprint needs for its author to be given that box.</summary>
public sealed class DialogBlueprintShareReward : Dialog
{
    private const string RowName = "ShareRewardPackage";

    /// <summary>Where the box's tooltip stands from the row's picture, in canvas units.</summary>
    private static readonly Vector2 TooltipOffset = new(0f, 60f);

    /// <param name="rewards">Entry i is the share count of a box of grade i + 1.</param>
    public void Show(JArray? rewards)
    {
        Show(true);
        Util.UI.SetText(Object, MarketParts.TextTitle, L.Get("Share Reward"));
        Util.UI.SetText(Object, MarketParts.TextDescription, L.Get("You can get share reward."));
        Util.UI.SetText(Object, MarketParts.TextOK, L.Get("OK"));
        var count = rewards?.Count ?? 0;
        for (var i = 0; i < count; i++)
            FillRow(i + 1, Util.Json.ToValue(rewards![i], 0));

        HideRowsFrom(count + 1);
    }

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        Util.UI.SetButtonListener(Object, MarketParts.ButtonOK, Hide);
    }

    /// <summary>A grade beyond the table's last row is left out.</summary>
    private void FillRow(int grade, int shares)
    {
        if (Util.Find(Object, RowName + grade) is not { } row)
            return;

        row.Active = true;
        Util.UI.SetText(row, MarketParts.BoxName, L.Get("Box Grade." + grade));
        Util.UI.SetText(row, MarketParts.ShareCount, L.Format("{0} Shares", shares));
        Util.UI.SetImage(row, MarketParts.Image, App.SpriteReference["ui_shop_box_u" + grade]);
        var picture = row.Part(MarketParts.Image);
        Util.UI.SetButtonListener(row, () => UI.Instance.dialogBoxInfoTooltip.Show(picture, TooltipOffset, grade));
    }

    /// <summary>A grade that the table leaves out would show its box without a share count.</summary>
    private void HideRowsFrom(int grade)
    {
        for (; Util.Find(Object, RowName + grade, verbose: false) is { } row; grade++)
            row.Active = false;
    }
}
