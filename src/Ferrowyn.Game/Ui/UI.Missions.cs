namespace Ferrowyn.Game.Ui;

// The board of daily missions, which the base's campaign button opens, and the picker of a named battle.
public sealed partial class UI
{
    /// <summary>The names that the base screen gives the picker.</summary>
    internal static readonly string[] MissionPickerItems = ["1", "2", "3"];

    public DialogDailyMission dialogDailyMission { get; private set; } = null!;

    public DialogMission dialogMission { get; private set; } = null!;
}
