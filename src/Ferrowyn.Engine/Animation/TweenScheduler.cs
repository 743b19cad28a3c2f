namespace Ferrowyn.Engine.Animation;

/// <summary>Advances the running tweens, in the order in which they were made.</summary>
internal sealed class TweenScheduler
{
    private readonly List<Tween> tweens = [];
    private readonly Clock clock = PerRun<Clock>.Value;

    public void Add(Tween tween) => tweens.Add(tween);

    public void KillAllOn(SceneObject target, bool complete)
    {
        // Those that a completion makes are spared.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var owner = tweens[i].Target is Component { IsAttached: true } part ? part.Object : tweens[i].Target;
            if (owner == target)
                tweens[i].Kill(complete);
        }
    }

    public void KillRivalsOf(Tween newcomer)
    {
        foreach (var tween in tweens)
        {
            if (tween.HasBegun && tween.Target == newcomer.Target && tween.Property == newcomer.Property)
                tween.Kill();
        }
    }

    public void Run()
    {
        // One that a completion makes has its first step in the next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
            tweens[i].Advance(clock.Delta);

        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
