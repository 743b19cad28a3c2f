using System.Globalization;

namespace Ferrowyn.Game.Blueprints;

/// <summary>
/// The blueprint exchange of the base and of players' profiles: the player's own blueprints to share, the server's
/// offer to download for gold, or another player's public ones. Its pictures, download faces and the download itself
/// serve the other blueprint screens too.
/// </summary>
// TODO: the dialog itself: the horizontal list of rows, the offer refreshed every "MarketRefreshTime" with its timer
// on the refresh button, the own list's sharing faces, another player's list, and the batched share counts. Until
// then the stall's bubbles open nothing.
public sealed class DialogMarket : Dialog
{
    /// <summary>How long a blueprint's picture is kept, in seconds: seven days.</summary>
    public const int blueprintImageExpiry = 604800;

    private const string BuyCostVariable = "BlueprintBuyCostGold";
    private const string MaxCountVariable = "BlueprintMaxCount";

    public enum Type
    {
        Mine = 0,
        Other = 1,
    }

    public void Show(Type type)
    {
    }

    /// <summary>
    /// From memory or the image server, possibly before this returns. An id that is not of the blueprints' form is a
    /// failed picture, so that nothing from a reply names a file or an address.
    /// </summary>
    public static void GetBlueprintSprite(string? bpuid, Action<string?, Sprite?> callback)
    {
        if (!BlueprintId.IsValid(bpuid))
        {
            callback("Malformed blueprint id", null);
            return;
        }

        var fileName = bpuid + ".jpg";
        var uri = Util.Texture.GetImageURI("/blueprints/" + fileName);
        Util.Texture.GetSpriteFromNet(uri, fileName, blueprintImageExpiry, callback);
    }

    /// <summary>The price face while the blueprint can be downloaded, else the disabled "Downloaded" face.</summary>
    public static void UpdateDownloadButton(SceneObject button, bool downloadable)
    {
        Util.SetActive(button, "Cost", downloadable);
        Util.SetActive(button, "Text", !downloadable);
        if (downloadable)
        {
            Util.UI.SetText(button.Part("Cost"), "TextCost", BuyCost.ToString(CultureInfo.InvariantCulture));
            Util.UI.SetText(button, "Text", L.Get("Download"));
        }
        else
        {
            Util.UI.SetText(button, "Text", L.Get("Downloaded"));
        }

        EnableDoButton(button, downloadable);
    }

    public static void EnableDoButton(SceneObject button, bool enabled)
    {
        Util.UI.SetImage(button, App.SpriteReference[enabled ? "ui_button_dark_gray" : "ui_button_dark_gray_disable"]);
        button.Require<Button>().Interactable = enabled;
    }

    /// <summary>
    /// Buys a copy for gold, which the server takes; gems make up for missing gold. The callback gets null or the
    /// server's error, and is not called when the limit or the player's answer stops the download.
    /// </summary>
    public static void DownloadBlueprint(User.Blueprints.Item bp, Action<string?> callback)
    {
        var mine = App.Instance.mine;
        var max = Variables.Instance.To<int>(MaxCountVariable);
        if (mine.GetBlueprints().Count >= max)
        {
            Toast.Instance.Error(L.Format("Toast:Max {0} Blueprints Exceeded", max));
            return;
        }

        mine.CostCheck(new Resource(BuyCost), _ =>
        {
            var ui = UI.Instance;
            ui.blocker.Show();
            Api.Instance.BuyBlueprint(bp.bpuid, (error, gold, gem) =>
            {
                ui.blocker.Hide();
                if (error is not null)
                {
                    ShowRefusal(bp.bpuid);
                }
                else
                {
                    Toast.Instance.Add(L.Get("Toast:Download completed"));
                    mine.GetBlueprints().Add(CopyOf(bp));
                    mine.SetResource(gold, gem);
                }

                callback(error);
            });
        }, localUse: false);
    }

    private static int BuyCost => Variables.Instance.To<int>(BuyCostVariable);

    /// <summary>Only a copy that the player holds was bought already; any other refusal is the server's fault.</summary>
    private static void ShowRefusal(string bpuid)
    {
        if (App.Instance.mine.GetBlueprint(bpuid) is not null)
            Toast.Instance.Add(L.Get("Toast:Already bought"));
        else
            Toast.Instance.Error(L.Get("Internal error"));
    }

    /// <summary>The figures come along, so that the copy's information is right before the next load.</summary>
    private static User.Blueprints.Item CopyOf(User.Blueprints.Item bp) => new()
    {
        bpuid = bp.bpuid,
        name = bp.name,
        uid = bp.uid,
        username = bp.username,
        description = bp.description,
        level = bp.level,
        offense = bp.offense,
        rof = bp.rof,
        defense = bp.defense,
        access = -1,
    };
}
