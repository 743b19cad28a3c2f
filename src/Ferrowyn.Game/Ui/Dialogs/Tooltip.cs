namespace Ferrowyn.Game.Ui.Dialogs;

/// <summary>Has the help overlay number and explain the control that carries it.</summary>
public sealed class Tooltip : Component
{
    /// <summary>The badge's colour.</summary>
    public enum Type
    {
        Blue,
        Red,
    }

    public Type type { get; init; }

    /// <summary>A whole number, which the badge shows.</summary>
    public required string ID { get; init; }

    /// <summary>Where the badge stands from the control's centre, in canvas units; by default just above it.</summary>
    public Vector3 Offset { get; init; } = new(0f, DialogHelp.BadgeRise, 0f);

    /// <summary>The key of the explanation.</summary>
    public required string Description { get; init; }

    protected override void OnCreate() => UI.Instance.dialogHelp.Set(this);
}
