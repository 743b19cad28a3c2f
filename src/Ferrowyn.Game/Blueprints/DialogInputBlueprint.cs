namespace Ferrowyn.Game.Blueprints;

/// <summary>Asks for a new blueprint's name and description, and shows its price in gold.</summary>
public sealed class DialogInputBlueprint : Dialog
{
    /// <summary>The last attempt's, so that OK after a refusal tries that attempt again.</summary>
    public Action<string, string>? callback;

    public Label textCost = null!;
    public TextField inputFieldName = null!;
    public TextField inputFieldDescription = null!;

    /// <param name="cb">Told the name and the description, which may be empty.</param>
    public void Show(int cost, Action<string, string> cb)
    {
        Show(true);
        Util.UI.SetText(Object, OwnBlueprintParts.TextTitle, L.Get("Blueprint"));
        Util.UI.SetText(Object, OwnBlueprintParts.TextMessage, L.Get("You can make a blueprint using current build"));
        Util.UI.SetText(Object, OwnBlueprintParts.TextInputName, L.Get("Name"));
        Util.UI.SetText(Object, OwnBlueprintParts.TextInputDescription, L.Get("Description"));
        callback = cb;
        textCost.Text = Util.String.ResourceFormat(cost);
        foreach (var field in (ReadOnlySpan<TextField>)[inputFieldName, inputFieldDescription])
        {
            field.Text = "";
            field.Object.Part<Label>(ThemeParts.Placeholder).Text = "";
        }

        inputFieldName.Focus();
    }

    /// <summary>Puts back what the player had entered, after the server refused it.</summary>
    public void ShowEntered(string name, string description)
    {
        inputFieldName.Text = name;
        inputFieldDescription.Text = description;
    }

    protected override void OnCreate()
    {
        textCost = Object.Part<Label>(OwnBlueprintParts.TextCost);
        inputFieldName = Object.Part<TextField>(OwnBlueprintParts.InputFieldName);
        inputFieldDescription = Object.Part<TextField>(OwnBlueprintParts.InputFieldDescription);
    }

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        Util.UI.SetButtonListener(Object, OwnBlueprintParts.ButtonOK, Confirm);

        // The description takes several lines, so only the name's Enter confirms.
        inputFieldName.Submitted += _ => Object.Part<Button>(OwnBlueprintParts.ButtonOK).TryClickAtCentre();
    }

    private void Confirm()
    {
        if (inputFieldName.Text.Length == 0)
        {
            inputFieldName.Object.Part<Label>(ThemeParts.Placeholder).Text = L.Get("Enter the blueprint name");
            return;
        }

        var (name, description) = (inputFieldName.Text, inputFieldDescription.Text);
        HideAfter(() =>
        {
            if (callback is null)
                return;

            SimpleAudioClips.Instance.Play("ui_collect_gold");
            callback(name, description);
        });
    }
}
