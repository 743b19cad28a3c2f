namespace Ferrowyn.Game.Blueprints;

// The panel is built once a run and kept through a restart, which may bring another language, so it keeps the keys of
// what it shows and looks them up again each time the design screen opens.
public sealed partial class DialogBlueprintMarket
{
    private static readonly string[] TabKeys = ["Market", "My Blueprint"];

    /// <summary>The keys of the heading, and the name that fills them in for another player's list.</summary>
    private (string Title, string Description, string? Name) heading = ("", "", null);

    private string emptyMessageKey = "";

    /// <summary>The tabs, the buttons, the periods, and the heading and message of the list shown last.</summary>
    private void ShowFixedTexts()
    {
        for (var i = 0; i < tabMarket.list.Count; i++)
            Util.UI.SetText(tabMarket.list[i].button, ThemeParts.Text, L.Get(TabKeys[i]));

        textInfo.Text = L.Fix(L.Get("Info"));
        Util.UI.SetText(buttonNew, ThemeParts.Text, L.Get("NewBlueprint"));
        dropdownPeriod.ReplaceOptions(Period.Select(static period => L.Fix(L.Get(period))));
        ShowHeading();
        Util.UI.SetText(textEmptyMessage, L.Get(emptyMessageKey));
    }

    private void SetHeading(string titleKey, string descriptionKey, string? name = null)
    {
        heading = (titleKey, descriptionKey, name);
        ShowHeading();
    }

    private void ShowHeading()
    {
        var (title, description, name) = heading;
        textTitle.Text = name is null ? L.Get(title) : L.Format(title, name);
        textDescription.Text = name is null ? L.Get(description) : L.Format(description, name);
    }

    private void SetEmptyMessage(string key)
    {
        emptyMessageKey = key;
        Util.UI.SetText(textEmptyMessage, L.Get(key));
    }
}
