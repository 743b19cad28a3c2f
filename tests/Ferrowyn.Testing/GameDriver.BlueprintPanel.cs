using Ferrowyn.Game.Blueprints;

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

    private static SceneObject[] ShownChildren(SceneObject parent) =>
        Array.FindAll([.. parent.Children], static child => child.Active);
}
