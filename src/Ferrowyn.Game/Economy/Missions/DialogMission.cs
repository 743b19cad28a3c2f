namespace Ferrowyn.Game.Economy.Missions;

/// <summary>A small picker of a named item, which calls back with the name chosen.</summary>
public sealed class DialogMission : Dialog
{
    private Callback? callback;

    public delegate void Callback(string name);

    /// <summary>Read by the Ready screen. Its toggle is hidden, so it stays false.</summary>
    public bool useMySlot { get; private set; }

    public void Show(Callback cb)
    {
        Show(true);
        Util.UI.SetText(Object, MissionParts.TextTitle, L.Get("Battle"));
        callback = cb;
    }

    /// <summary>A row for each name, side by side.</summary>
    public void SetItmes(IReadOnlyList<string> items) =>
        Util.UI.UpdateList(Object.Part(MissionParts.ScrollPanel), "ItemMission", items, (row, name) =>
        {
            Util.UI.SetText(row, MissionParts.TextName, name);
            Util.UI.SetButtonListener(row, MissionParts.ButtonSelect, () =>
            {
                callback?.Invoke(name);
                Hide();
            });
        });

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, () => Object.Active = false);
        useMySlot = false;
        var toggle = Object.Part(MissionParts.ToggleUseMySlot);
        Util.UI.SetToggleListener(toggle, useMySlot, on => useMySlot = on);
        toggle.Active = false;
    }
}
