namespace Ferrowyn.Engine.Drawing.Particles;

/// <summary>The emitters and trails that are running.</summary>
internal sealed class EffectScheduler
{
    private const int Seed = 1;

    public StepList Steps { get; } =
        new(static c => ref ((EffectVisual)c).StepSlot, static c => ((EffectVisual)c).Advance(GameTime.Delta));

    /// <summary>Apart from <see cref="GameRandom"/>, so that what is shown never changes what happens.</summary>
    public Random Random { get; } = new(Seed);

    public void Run() => Steps.Run();
}
