namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    private static readonly Color ErrorToastColor = new(1f, 0.2f, 0.2f);

    /// <summary>The cards of the player's blueprints in the order shown, the "Add" card first.</summary>
    public List<SceneObject> OwnBlueprintCards
    {
        get
        {
            SceneObject[] cards = [.. Find("DialogInventoryBlueprint/ScrollPanel").Children];
            return [.. cards.Where(static card => card.Active).OrderBy(static card => card.LocalPosition.X)];
        }
    }

    /// <summary>What the cards of the player's blueprints are called, in the order shown.</summary>
    public List<string> OwnBlueprintNames => [.. OwnBlueprintCards.Select(card => card.Part<Label>("TextName").PlainText)];

    /// <summary>The passing banner's text, and whether it is red.</summary>
    public (string Text, bool IsError) LastToast
    {
        get
        {
            var toast = Find("Toast");
            return (toast.Part<Label>("Text").PlainText, toast.Part<Picture>("Panel").Color == ErrorToastColor);
        }
    }

    /// <summary>Opens the player's blueprints with the design screen's button.</summary>
    public void OpenOwnBlueprints()
    {
        Click("MainMenu/ButtonBlueprint");
        RunSeconds(0.5);
    }

    /// <summary>Taps the "Add" card, as the start of making a blueprint of the design.</summary>
    public void TapNewBlueprint()
    {
        Click(OwnBlueprintCards[0].Part("ButtonSelect"));
        RunSeconds(0.3);
    }

    /// <summary>Types over both fields of the naming popup, and confirms it.</summary>
    /// <param name="description">Null leaves the field as it is.</param>
    public void NameBlueprint(string name, string? description)
    {
        EnterText("DialogInputBlueprint/InputFieldName", name);
        if (description is not null)
            EnterText("DialogInputBlueprint/InputFieldDescription", description);

        Click("DialogInputBlueprint/ButtonOK");
        WaitForReplies();
        RunSeconds(0.3);
    }

    /// <summary>Clicks into a field, and types over what it holds.</summary>
    public void EnterText(string field, string text)
    {
        Click(field);
        Press(Key.A, KeyModifiers.Shortcut);
        if (text.Length == 0)
            Press(Key.Backspace);
        else
            Type(text);
    }

    /// <summary>Pulls a card of the player's blueprints up from the list, and lets it go over the design.</summary>
    /// <param name="screenshot">The name of a picture to take while the card's picture is lifted.</param>
    public void DragOntoDesign(SceneObject card, string? screenshot = null)
    {
        var from = PointOn(card.Part("ButtonSelect"));
        MouseDown(from);
        GlideMouse(from + new Vector2(0f, 80f));
        GlideMouse(from + new Vector2(0f, 250f), frames: 20);
        if (screenshot is not null)
            Screenshot(screenshot);

        MouseUp();
        WaitForReplies();
        RunSeconds(0.3);
    }
}
