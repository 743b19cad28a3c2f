using System.Globalization;

namespace Ferrowyn.Game.Economy;

/// <summary>
/// Makes the label on its object roll to each new amount. With a <see cref="TargetClassID"/> it also fills the
/// sibling "ImageGauge" as far as the amount goes towards what the player's building of that class holds.
/// </summary>
public sealed class ResourceProgress : Component
{
    private const int FramesPerRoll = 30;

    /// <summary>The gauge's inset at its left end, which it also keeps from the parent's width.</summary>
    private const float offset = 10f;

    // In single precision, a small step would never move a large amount.
    private double current;
    private double target;
    private double step;

    // The steps' sum misses the target by a rounding, so the last of them lands on it.
    private int framesLeft;
    private bool changed = true;

    /// <summary>
    /// How the amount was written. The restart after a change of language keeps the counter, so that the amount is
    /// written again in the new language's way.
    /// </summary>
    private CultureInfo? writtenIn;

    public string prefix { get; set; } = "";

    public string postfix { get; set; } = "";

    /// <summary>A block class; empty for a counter without a gauge.</summary>
    public string TargetClassID { get; set; } = "";

    private Label text => field ??= Object.Require<Label>();

    private UiRect? gauge;
    private float gaugeSize;

    /// <returns>Whether that is a new amount to roll to.</returns>
    public bool Set(int value)
    {
        if (value == target)
            return false;

        target = value;
        step = (target - current) / FramesPerRoll;
        framesLeft = FramesPerRoll;
        changed = true;
        return true;
    }

    /// <summary>Rolls from <paramref name="current"/> rather than from what is shown.</summary>
    /// <inheritdoc cref="Set(int)"/>
    public bool Set(int value, int current)
    {
        this.current = current;
        return Set(value);
    }

    protected override void OnStart()
    {
        if (TargetClassID.Length == 0 || Object.Parent?.FindChild(MatchParts.ImageGauge)?.Get<UiRect>() is not { } bar)
            return;

        gauge = bar;
        gaugeSize = Object.Parent.Require<UiRect>().Width - offset;
    }

    protected override void OnFrame()
    {
        var culture = Language.Culture;
        if (!changed && culture.Equals(writtenIn))
            return;

        current = --framesLeft <= 0 ? target
            : step > 0 ? Math.Min(current + step, target) : Math.Max(current + step, target);
        text.Text = prefix + Util.String.ResourceFormat((int)current) + postfix;
        writtenIn = culture;
        if (gauge is not null)
            FillGauge(gauge);

        changed = current != target;
    }

    private void FillGauge(UiRect bar)
    {
        var capacity = BlockInfoManager.Instance.Get(App.Instance.mine.GetBlockID(TargetClassID))?.ResourceMax ?? 0;
        if (capacity <= 0)
            return;

        var insets = bar.Offsets;
        bar.Offsets = insets with { Left = offset, Right = (float)(1 - current / capacity) * gaugeSize };
    }
}
