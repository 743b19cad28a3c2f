namespace Ferrowyn.Game.Economy.Rewards;

/// <summary>Tells the player that a bonus box has been put in one of the box slots after a won battle.</summary>
// TODO: the notice itself: the box's model, grade and level, "Got a Bonus Box", and OK running the callback.
public sealed class DialogBonusBox : Dialog
{
    private Action? callback;

    /// <param name="boxSlot">The slot's new box; without one the notice shows no box.</param>
    /// <param name="callback">Run by OK.</param>
    public void Show(bool visible, User.BoxSlot.Item? boxSlot, Action? callback = null)
    {
        _ = boxSlot;
        this.callback = callback;
        Show(visible);
    }

    protected override bool OnEscape()
    {
        Hide();
        callback?.Invoke();
        return true;
    }
}
