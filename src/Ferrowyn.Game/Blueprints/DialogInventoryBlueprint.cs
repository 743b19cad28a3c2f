namespace Ferrowyn.Game.Blueprints;

/// <summary>The player's blueprints in a row, newest first, each dragged onto the design to deploy it.</summary>
// TODO: the list with its "Add" row, and the making of a blueprint from the current design: limit, empty design,
// price by level, picture, save, name and description, payment, upload, and the copy kept under its new id.
public sealed class DialogInventoryBlueprint : Dialog
{
    public void Show()
    {
    }

    public void Refresh()
    {
    }

    /// <summary>Publishes the current design as a private blueprint.</summary>
    /// <param name="callback">Runs only after a success.</param>
    public static void NewBlueprint(Action callback)
    {
    }
}
