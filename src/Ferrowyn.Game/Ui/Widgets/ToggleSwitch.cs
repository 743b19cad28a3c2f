namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>An on/off switch that a press flips. Its object's animator shows the state.</summary>
public sealed class ToggleSwitch : Component
{
    public const string OnState = "turn_on";
    public const string OffState = "turn_off";

    /// <summary>Longer than either state's movement.</summary>
    private const float SettledSeconds = 10f;

    public bool on { get; private set; }

    public Action<bool>? onValueChanged { get; set; }

    private Animator animator => field ??= Object.Require<Animator>();

    private string State => on ? OnState : OffState;

    /// <summary>Sets and shows a state without telling the listener.</summary>
    public void Init(bool value)
    {
        on = value;
        ShowSettled();
    }

    public void Set(bool value, bool callValueChanged = true)
    {
        if (value == on)
            return;

        on = value;
        if (callValueChanged)
            onValueChanged?.Invoke(value);

        Refresh();
    }

    public void Refresh() => animator.Play(State);

    protected override void OnCreate() => Util.UI.SetPressListener(Object, () => Set(!on));

    // The animator forgets its state whenever the switch is hidden.
    protected override void OnEnable() => ShowSettled();

    /// <summary>A switch that nobody has flipped must not be seen to slide over from the other side.</summary>
    private void ShowSettled() => animator.Play(State, SettledSeconds);
}
