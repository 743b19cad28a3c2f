namespace Ferrowyn.Game.Economy.Rewards;

/// <summary>Tells the player that a bonus box has been put in one of the box slots after a won battle.</summary>
public sealed class DialogBonusBox : Dialog
{
    private const int LowestGrade = 1;
    private const int HighestGrade = 7;
    private const string IdleState = "idle";

    private SceneObject rewardBox = null!;
    private SceneObject buttonClose = null!;
    private SceneObject textBoxName = null!;
    private SceneObject message = null!;
    private SceneObject box = null!;

    /// <summary>The box model shown, from the pool; it stays until the next notice.</summary>
    private SceneObject? boxObj;

    /// <summary>Unlike the opening dialog, the secret box has no look of its own here.</summary>
    public static string GetBoxModelName(int grade) =>
        "rewardBox_U" + (grade is >= LowestGrade and <= HighestGrade ? grade : LowestGrade);

    /// <param name="boxSlot">The slot's new box; without one the notice shows no box.</param>
    /// <param name="callback">Run by OK, before the notice closes.</param>
    public void Show(bool visible, User.BoxSlot.Item? boxSlot, Action? callback = null)
    {
        Show(visible);
        if (visible)
            Refresh(boxSlot, callback);
    }

    protected override void OnCreate()
    {
        rewardBox = Object.Part(ShopParts.rewardBox);
        buttonClose = rewardBox.Part(ThemeParts.ButtonClose);
        textBoxName = rewardBox.Part(ShopParts.TextBoxName);
        message = rewardBox.Part(ShopParts.Message);
        box = rewardBox.Part(ShopParts.Box);
    }

    /// <summary>The back key presses OK, so the callback runs as it would.</summary>
    protected override bool OnEscape()
    {
        if (rewardBox.Active)
            Util.UI.InvokeButtonListener(buttonClose);

        return true;
    }

    private void Refresh(User.BoxSlot.Item? boxSlot, Action? callback)
    {
        rewardBox.Active = true;
        if (boxObj is not null)
            PrefabPool.Instance.Free(boxObj);

        boxObj = null;
        textBoxName.Active = false;
        Util.UI.SetButtonListener(buttonClose, () =>
        {
            callback?.Invoke();
            Object.Active = false;
        });
        if (boxSlot is null)
            return;

        textBoxName.Active = true;
        Util.UI.SetText(
            textBoxName, L.Fix(L.Get("Box Grade." + boxSlot.grade) + " " + L.Format("Lv.{0}", boxSlot.level)));
        Util.UI.SetText(buttonClose, ThemeParts.Text, L.Get("OK"));
        boxObj = PrefabPool.Instance.New(GetBoxModelName(boxSlot.grade), Vector3.Zero, Quaternion.Identity, box);
        boxObj?.Get<Animator>()?.Play(IdleState);
        Util.UI.SetText(message, L.Get("Got a Bonus Box"));
    }
}
