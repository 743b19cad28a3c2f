using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Blueprints;

/// <summary>
/// The blueprint exchange of the base and of players' profiles: the player's own blueprints to share, the server's
/// offer to download for gold, or another player's public ones. Its pictures, download faces and the download itself
/// serve the other blueprint screens too.
/// </summary>
public sealed partial class DialogMarket : Dialog
{
    /// <summary>How long a blueprint's picture is kept, in seconds: seven days.</summary>
    public const int blueprintImageExpiry = 604800;

    private const string BuyCostVariable = "BlueprintBuyCostGold";
    private const string MaxCountVariable = "BlueprintMaxCount";

    /// <summary>How often the refresh button reads the clock, in seconds of game time.</summary>
    private const float RefreshTickSeconds = 1f;

    private readonly ElapsedCheck elapsedCheck = new(RefreshTickSeconds);

    private Button buttonRefresh = null!;
    private Label textRefresh = null!;
    private SceneObject imageRefresh = null!;

    /// <summary>The server's time at which the shown offer was made, in Unix seconds.</summary>
    private int lastRefreshedTime;

    /// <summary>Seconds between two offers; the game data's figure replaces this before the first frame.</summary>
    private int refreshDuration = 300;

    private SceneObject textEmptyMessage = null!;
    private SceneObject scrollPanel = null!;
    private SceneObject buttonInfo = null!;
    private Label textInfo = null!;

    /// <summary>Whether the list shows the offer that this dialog fetched, which reopening then keeps.</summary>
    private bool marketRefreshed;

    public enum Type
    {
        Mine = 0,
        Other = 1,
    }

    public void Show(Type type)
    {
        textInfo.Text = L.Get("Info");
        Show(true);
        if (type == Type.Other)
        {
            var age = Util.ServerTime.GetUnixTime() - lastRefreshedTime;
            if (age >= refreshDuration || !marketRefreshed)
            {
                RefreshForMarket();
                marketRefreshed = true;
            }
        }
        else
        {
            RefreshForUser(App.Instance.mine.GetBlueprints());
            marketRefreshed = false;
        }
    }

    /// <summary>Opens on another player's public blueprints, as his profile shows them.</summary>
    public void Show(string username, User.Blueprints? blueprints)
    {
        textInfo.Text = L.Get("Info");
        Show(true);
        RefreshForOther(username, blueprints);
        marketRefreshed = false;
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
        Util.SetActive(button, MarketParts.Cost, downloadable);
        Util.SetActive(button, ThemeParts.Text, !downloadable);
        if (downloadable)
        {
            Util.UI.SetText(button.Part(MarketParts.Cost), MarketParts.TextCost, Util.String.ResourceFormat(BuyCost));
            Util.UI.SetText(button, ThemeParts.Text, L.Get("Download"));
        }
        else
        {
            Util.UI.SetText(button, ThemeParts.Text, L.Get("Downloaded"));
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

    protected override void OnCreate()
    {
        var refresh = Object.Part(MarketParts.ButtonRefresh);
        buttonRefresh = refresh.Require<Button>();
        Util.UI.SetButtonListener(buttonRefresh, RefreshForMarket);
        textRefresh = refresh.Part<Label>(ThemeParts.Text);
        textRefresh.Text = L.Fix(L.Get("Refresh"));
        imageRefresh = refresh.Part(MarketParts.Image);

        textEmptyMessage = Object.Part(MarketParts.TextEmptyMessage);
        textEmptyMessage.Active = false;
        scrollPanel = Object.Part(MarketParts.ScrollPanel);
        buttonInfo = Object.Part(MarketParts.ButtonInfo);
        textInfo = buttonInfo.Part<Label>(ThemeParts.Text);
        textInfo.Text = L.Fix(L.Get("Info"));
    }

    protected override void OnStart()
    {
        refreshDuration = Variables.Instance.To<int>("MarketRefreshTime");
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        var rewards = Variables.Instance.To<JArray>("ShareRewardCount");
        Util.UI.SetButtonListener(buttonInfo, () => UI.Instance.dialogBlueprintShareReward.Show(rewards));
        Util.UI.SetButtonListener(Object, MarketParts.ButtonSearch, UI.Instance.dialogBlueprintInfo.ShowSearchDialog);
    }

    protected override void OnFrame()
    {
        shareCounts.Update();
        if (elapsedCheck.Check())
            UpdateRefreshButton();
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

    /// <summary>Counts down on the server's clock to the moment at which the server draws a new offer.</summary>
    private void UpdateRefreshButton()
    {
        var left = refreshDuration + lastRefreshedTime - Util.ServerTime.GetUnixTime();
        var waiting = left > 0;
        buttonRefresh.Interactable = !waiting;
        textRefresh.Text = L.Fix(waiting ? Util.Time.ConvertString(left) : L.Get("Refresh"));
        Util.UI.SetImage(imageRefresh, App.SpriteReference[waiting ? "btn_refresh_disable" : "btn_refresh"]);
    }
}
