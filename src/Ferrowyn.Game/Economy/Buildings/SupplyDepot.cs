namespace Ferrowyn.Game.Economy.Buildings;

/// <summary>
/// The building that hands out a free box every "SupplyDepotDuration" seconds. Until then a timer counts down over
/// it, on the device's clock.
/// </summary>
public sealed class SupplyDepot : Building, IPoolListener
{
    private const string TimerKey = "SupplyDepot";
    private const float CheckSeconds = 1f;

    private readonly ElapsedCheck check = new(CheckSeconds);

    private ResourceBubbleBig? bubble;
    private SceneObject? timerBubble;
    private Label? timerBubbleText;

    /// <summary>The box in the bubble; set by the building's template.</summary>
    public Sprite? icon { get; init; }

    /// <summary>Seconds on the device's clock until the box is ready; -1 when the player has no timer for it.</summary>
    public static int GetRemained() =>
        App.Instance.mine.GetProgress().Get(TimerKey, verbose: false) is { } timer
            ? Util.Time.GetRemained(timer.starttime, timer.duration)
            : -1;

    public bool IsReceivable() => GetRemained() <= 0;

    // Shown as they are due at once: a box bubble that waited for the next second could be tapped before its time,
    // and the refused box would restart the timer.
    public new void OnNew()
    {
        base.OnNew();
        bubble?.Object.Active = true;
        timerBubble?.Active = true;
        ShowWhatIsDue();
    }

    public new void OnFree()
    {
        bubble?.Object.Active = false;
        timerBubble?.Active = false;
        base.OnFree();
    }

    protected override void OnCreate()
    {
        var ui = UI.Instance;
        MakeEntities("SupplyDepot", 5);
        bubble = ui.Instantiate("ResourceBubbleBig", visible: false, ui.ResourceBubbles)?.Require<ResourceBubbleBig>();
        if (bubble is not null)
        {
            bubble.Object.Name = "SupplyBubble";
            bubble.DisableCount();
            bubble.clickToHide = true;
            bubble.onTouch = Receive;
            Util.UI.SetImage(bubble.imageResource.Object, icon);
        }

        timerBubble = ui.Instantiate("TimerBubble", visible: true, ui.ResourceBubbles);
        timerBubble?.Name = "SupplyTimer";
        timerBubbleText = timerBubble?.Part<Label>(ThemeParts.Text);

        // The time is that of the next box, which the timer shows in place of its clock.
        Util.UI.SetImage(timerBubble, ThemeParts.Icon, icon);
    }

    protected override void OnFrame()
    {
        UpdatePositions();
        var position = GetBubblePosition();
        PlaceBubble(bubble?.Object, position);
        PlaceBubble(timerBubble, position);
    }

    protected override void OnPhysicsStep()
    {
        if (check.Check())
            ShowWhatIsDue();
    }

    private void ShowWhatIsDue()
    {
        if (bubble is null || timerBubble is null)
            return;

        var remained = GetRemained();
        bubble.Object.Active = remained <= 0;
        timerBubble.Active = remained > 0;
        if (remained > 0)
            Util.UI.SetText(timerBubbleText, L.Fix(Util.Time.ConvertString(remained)));
    }

    private static void Receive()
    {
        App.Instance.mine.GetProgress().ReceiveSupply();
        SimpleAudioClips.Instance.Play("ui_supply_open_b");
    }
}
