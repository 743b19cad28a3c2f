namespace Ferrowyn.Game.Blueprints;

// The menu of a row's select button: information, battle test, download or deploy, sharing and removal.
public sealed partial class DialogBlueprintMarket
{
    private const string BuyCostVariable = "BlueprintBuyCostGold";

    /// <summary>Makes the button open the row's menu, which is built anew from what it remembers at every tap.</summary>
    /// <param name="downloadable">Whether the player may buy a copy; it turns false once he has one.</param>
    /// <param name="refresh">Run after a change that the list must show.</param>
    public void SetupPopupMenu(
        SceneObject button, User.Blueprints.Item bp, string bpuid, bool downloadable, bool shareable, bool removable,
        Action refresh)
    {
        Util.UI.SetButtonListener(button, () =>
        {
            var menu = UI.Instance.popupMenu;
            menu.Clear();
            menu.Add(PopupMenu.PlainEntry, L.Get("Blueprint Info"), () =>
                UI.Instance.dialogBlueprintInfo.Show(bp, result =>
                {
                    if (result == DialogBlueprintInfo.Result.Downloaded)
                        downloadable = false;
                }));
            menu.Add(PopupMenu.PlainEntry, L.Get("Battle Test"), () => UI.Instance.layout.SetState(UI.Layout.Play, bpuid));

            if (downloadable)
            {
                menu.Add(PopupMenu.PriceEntry, BuyCostText, () => DownloadWithQuestion(bp, bpuid, refresh, () =>
                    downloadable = false));
            }
            else
            {
                menu.Add(PopupMenu.PlainEntry, L.Get("Deploy"), () => DeployBlueprint(bpuid));
            }

            // A bought copy is never shared, not even one of the player's own design.
            if (shareable && bp.uid == Api.Instance.uid && bp.access >= 0)
                menu.Add(PopupMenu.PlainEntry, SharingLabel(bp), () => ChangeAccess(bp, refresh));

            if (removable)
                menu.Add(PopupMenu.RemovalEntry, L.Get("Remove"), () => Remove(bp));

            menu.Show(button);
        });
    }

    /// <inheritdoc cref="DialogMarket.DownloadBlueprint"/>
    public static void DownloadBlueprint(User.Blueprints.Item bp, Action<string?> callback) =>
        DialogMarket.DownloadBlueprint(bp, callback);

    /// <inheritdoc cref="DialogMarket.EnableDoButton"/>
    public static void EnableDoButton(SceneObject button, bool enabled) => DialogMarket.EnableDoButton(button, enabled);

    /// <summary>The price face while the blueprint can be downloaded, else a "Deploy" face; it stays as it looks.</summary>
    public static void UpdateDownloadButton(SceneObject button, bool downloadable)
    {
        Util.SetActive(button, MarketParts.Cost, downloadable);
        Util.SetActive(button, ThemeParts.Text, !downloadable);
        if (downloadable)
            Util.UI.SetText(button.Part(MarketParts.Cost), MarketParts.TextCost, BuyCostText);

        Util.UI.SetText(button, ThemeParts.Text, L.Get(downloadable ? "Download" : "Deploy"));
    }

    private static string BuyCostText =>
        Util.String.ResourceFormat(Variables.Instance.To<int>(BuyCostVariable));

    private static string SharingLabel(User.Blueprints.Item bp) =>
        L.Get(bp.access > 0 ? "Press to make private" : "Press to make public");

    /// <summary>Buys a copy, and offers to deploy it at once.</summary>
    private void DownloadWithQuestion(User.Blueprints.Item bp, string bpuid, Action refresh, Action bought) =>
        DownloadBlueprint(bp, error =>
        {
            if (error is not null)
                return;

            refresh();
            bought();
            var message = L.Get("Download completed.") + "\n" + L.Get("Do you want to deploy it now?");
            UI.Instance.dialogQuestion.Show(L.Get("Confirm"), message, ok =>
            {
                if (ok)
                    DeployBlueprint(bpuid);
            });
        });

    /// <summary>Asks, and then makes an own blueprint public or private.</summary>
    internal static void ChangeAccess(User.Blueprints.Item bp, Action refresh)
    {
        var (question, result, access) = bp.access > 0
            ? ("Do you want to make private?", "Private", 0)
            : ("Do you want to make public?", "Public", 1);

        UI.Instance.dialogQuestion.Show(L.Get("Share"), L.Get(question), ok =>
        {
            if (!ok)
                return;

            Api.Instance.ChangeBlueprint(bp.bpuid, access, error =>
            {
                if (error is not null)
                {
                    Toast.Instance.Error(L.Get("Could not change. Try again later."));
                    return;
                }

                bp.access = access;
                Toast.Instance.Add(L.Get(result));
                refresh();
            });
        });
    }

    /// <summary>A refused removal shows nothing, and the list stays as it is.</summary>
    private void Remove(User.Blueprints.Item bp) =>
        UI.Instance.dialogQuestion.Show(L.Get("Warning"), L.Get("Really delete?"), ok =>
        {
            if (!ok)
                return;

            Api.Instance.RemoveBlueprint(bp.bpuid, error =>
            {
                if (error is not null)
                    return;

                App.Instance.mine.GetBlueprints().RemoveByID(bp.bpuid);
                RefreshForMe();
            });
        }, warns: true);
}
