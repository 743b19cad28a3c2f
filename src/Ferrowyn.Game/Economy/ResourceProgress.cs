namespace Ferrowyn.Game.Economy;

/// <summary>Makes the label on its object roll to each new amount.</summary>
// TODO: the gauge of a building's capacity, for a counter with a TargetClassID.
public sealed class ResourceProgress : Component
{
    private const int FramesPerRoll = 30;

    // In single precision, a small step would never move a large amount.
    private double current;
    private double target;
    private double step;
    private bool changed = true;

    public string prefix { get; set; } = "";

    public string postfix { get; set; } = "";

    private Label text => field ??= Object.Require<Label>();

    /// <returns>Whether that is a new amount to roll to.</returns>
    public bool Set(int value)
    {
        if (value == target)
            return false;

        target = value;
        step = (target - current) / FramesPerRoll;
        changed = true;
        return true;
    }

    protected override void OnFrame()
    {
        if (!changed)
            return;

        current = step > 0 ? Math.Min(current + step, target) : Math.Max(current + step, target);
        text.Text = prefix + Util.String.ResourceFormat((int)current) + postfix;
        changed = current != target;
    }
}
