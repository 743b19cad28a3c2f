namespace Ferrowyn.Game.Ui.Dialogs;

/// <summary>Has the help overlay number and explain the control that carries it.</summary>
public sealed class Tooltip : Component
{
    /// <summary>The badge's colour, and with it the list in which the explanation stands.</summary>
    public enum Type
    {
        Blue,
        Red,
    }

    public Type type { get; init; }

    /// <summary>A whole number, which the badge shows.</summary>
    public required string ID { get; init; }

    /// <summary>The key of the explanation.</summary>
    public required string Description { get; init; }

    protected override void OnCreate() => UI.Instance.dialogHelp.Set(this);
}
