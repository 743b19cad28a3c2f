using Ferrowyn.Game.Blueprints;
using Ferrowyn.GameServer.Accounts.Documents;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Testing;

// The hangar's blueprint panel: its tabs at the left edge, its rows and the menu of a row.
public sealed partial class GameDriver
{
    public const int MarketTab = 0;
    public const int OwnBlueprintTab = 1;

    private static DialogBlueprintMarket BlueprintPanel =>
        UI.Instance.dialogBlueprintMarket ?? throw new DriverException("The hangar has no blueprint panel.");

    /// <summary>The rows that the panel lists now, top first.</summary>
    public IReadOnlyList<SceneObject> BlueprintRows =>
        [.. ShownChildren(BlueprintPanel.Object.Part("Scroll View").Part("Content"))];

    /// <summary>Picks a tab of the panel and waits until it has slid in and its list has come.</summary>
    public void PickBlueprintTab(int tab)
    {
        Click(BlueprintPanel.tabMarket.list[tab].button);
        WaitForReplies();
        RunSeconds(0.5);
    }

    /// <summary>The panel's row of a blueprint, by the name that it shows.</summary>
    public SceneObject BlueprintRow(string name) =>
        BlueprintRows.FirstOrDefault(row => row.Part<Label>("TextName").PlainText == name)
        ?? throw Failure($"The blueprint panel lists no \"{name}\".");

    /// <summary>Opens the menu of a row, by a click on the row itself.</summary>
    public IReadOnlyList<string> OpenBlueprintMenu(SceneObject row)
    {
        Click(row.Part("ButtonSelect"));
        RunSeconds(0.3);
        return MenuEntries;
    }

    /// <summary>The texts of the entries of the open context menu, top first.</summary>
    public IReadOnlyList<string> MenuEntries =>
        [.. ShownChildren(UI.Instance.popupMenu.Object.Part("Menu")).Select(static entry => entry.Part<Label>("Text").PlainText)];

    /// <summary>Clicks the entry of the open context menu that reads a text.</summary>
    public void ChooseMenuEntry(string text)
    {
        var entry = ShownChildren(UI.Instance.popupMenu.Object.Part("Menu"))
            .FirstOrDefault(entry => entry.Part<Label>("Text").PlainText == text)
            ?? throw Failure($"The menu has no entry \"{text}\", only {string.Join(", ", MenuEntries)}.");
        Click(entry);
        RunSeconds(0.3);
    }

    /// <summary>What the server ranks now for a level and a period, past the client's cache of a minute.</summary>
    public JArray RankingOnServer(int level, string period)
    {
        JObject? reply = null;
        var path = $"/api/blueprintrank/{level}/{period}";
        Api.Instance.Add(new Rest.Request(path, new { sid = Api.Instance.sid }, (answer, _) => reply = answer ?? []));
        RunUntil(() => reply is not null);
        return reply!["list"] as JArray ?? throw Failure($"{path} answered {reply}.");
    }

    /// <summary>
    /// Gives the player bought copies of the best seeded blueprints up to a level, as if bought long ago, and has the
    /// client read the player afresh.
    /// </summary>
    /// <param name="which">Null for any.</param>
    /// <returns>The records that the market shows of them.</returns>
    public JToken[] HoldSeededBlueprints(int count, Func<JToken, bool>? which = null)
    {
        const int anyLevel = 99;
        JToken[] chosen = [.. RankingOnServer(anyLevel, "all").Where(which ?? (static _ => true)).Take(count)];
        if (chosen.Length < count)
            throw Failure($"The server has seeded only {chosen.Length} such blueprints.");

        Server.Host.EditPlayer(App.Instance.mine.GetUID(), player =>
        {
            foreach (var bp in chosen)
            {
                player.Status.Blueprints.Add(new BlueprintItem(
                    (string)bp["bpuid"]!, (int)bp["level"]!, (string)bp["uid"]!, (string)bp["username"]!,
                    (string)bp["name"]!, (string)bp["description"]!, (int)bp["date"]!, (int)bp["offense"]!,
                    (int)bp["rof"]!, (int)bp["defense"]!, Access: -1, Shares: 0));
            }
        });
        ReloadPlayer();
        return chosen;
    }

    /// <summary>Reads the player's document from the server again, as the base screen does.</summary>
    public void ReloadPlayer()
    {
        var done = false;
        App.Instance.mine.LoadMine(_ => done = true);
        RunUntil(() => done);
    }

    private static SceneObject[] ShownChildren(SceneObject parent) =>
        Array.FindAll([.. parent.Children], static child => child.Active);
}
