namespace Ferrowyn.Engine.Drawing.Particles;

/// <summary>
/// A visual that runs by itself in game time, once everything else in the frame has moved. Deactivation clears it, so
/// a pooled one comes back with nothing of its last life.
/// </summary>
public abstract class EffectVisual : WorldVisual
{
    /// <summary>Where it stands in the scheduler's list; -1 when it is not in it.</summary>
    internal int StepSlot = -1;

    private protected EffectVisual()
    {
    }

    /// <summary>Only an additive material makes a difference: with any other, or none, the colour tints.</summary>
    public Material? Material { get; set; } = Material.Default;

    /// <summary>Removes at once all that is shown.</summary>
    public abstract void Clear();

    internal abstract void Advance(float seconds);

    protected override void OnEnable()
    {
        base.OnEnable();
        PerRun<EffectScheduler>.Value.Steps.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PerRun<EffectScheduler>.Value.Steps.Remove(this);
        Clear();
    }
}
