namespace Ferrowyn.Game.Ui;

public sealed partial class UI
{
    /// <summary>The hangar whose vehicle the player sees and edits.</summary>
    public Block.Slot currentSlot { get; set; }

    /// <summary>What the base does when it is next entered. A restart drops it.</summary>
    public Action? doOnEnterFortress { get; set; }

    public void UpdateAchievementCount(int count)
    {
        // TODO: show the count on the badge of the achievements button.
    }
}
