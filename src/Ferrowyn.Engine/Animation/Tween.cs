namespace Ferrowyn.Engine.Animation;

/// <summary>
/// A value on its way to another, in game time. It starts from the value that it finds on its first frame, taking
/// over from any other tween of that property, goes on while its target is inactive, and ends when it is destroyed.
/// </summary>
public sealed class Tween
{
    private readonly float seconds;
    private readonly Func<Action<float>> begin;
    private Action<float>? show;
    private Action? completed;
    private Ease ease = Ease.OutQuad;
    private TweenLoop? loop;
    private double elapsed;

    /// <param name="begin">Reads the start value, and returns what shows a progress from 0 to 1.</param>
    internal Tween(Destroyable target, TweenedProperty property, float seconds, Func<Action<float>> begin)
    {
        Target = target;
        Property = property;
        this.seconds = seconds;
        this.begin = begin;
        PerRun<TweenScheduler>.Value.Add(this);
    }

    /// <summary>True until it completes or is killed, also during its delay.</summary>
    public bool IsRunning
    {
        get => field && !Target.IsDestroyed;
        private set;
    } = true;

    internal Destroyable Target { get; }

    internal TweenedProperty Property { get; }

    internal bool HasBegun => show is not null;

    /// <summary>Without this call the curve is <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween After(float delaySeconds)
    {
        elapsed = -delaySeconds;
        return this;
    }

    public Tween Forever(TweenLoop style)
    {
        loop = style;
        return this;
    }

    /// <summary>Adds something to do on completion, once the end value is in place.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Ends the tween where it stands. Killing one that has ended is harmless.</summary>
    /// <param name="complete">Jump to the end and run the completion. An endless tween has neither.</param>
    public void Kill(bool complete = false)
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        if (!complete || loop is not null)
            return;

        Show(1f);
        if (completed is not null)
            Guard.Call(completed);
    }

    internal void Advance(double deltaSeconds)
    {
        elapsed += deltaSeconds;
        if (!IsRunning || elapsed < 0)
            return;

        if (seconds <= 0f || (loop is null && elapsed >= seconds - Clock.SlackSeconds))
            Kill(complete: true);
        else
            Show(ease.At(Fraction()));
    }

    private float Fraction() =>
        (float)(loop == TweenLoop.Yoyo ? 1 - Math.Abs(elapsed / seconds % 2 - 1) : elapsed / seconds % 1);

    private void Show(float progress)
    {
        if (show is null)
        {
            PerRun<TweenScheduler>.Value.KillRivalsOf(this);
            show = begin();
        }

        show(progress);
    }
}
