namespace Ferrowyn.Game.Frame.Assets;

/// <summary>Gives a skin's particles the game's shared particle material, a frame after they are shown.</summary>
public sealed class ResetParticleMaterialAssetbundle : Component
{
    /// <summary>The emitters that are without a material meanwhile.</summary>
    private static List<ParticleEmitter> Waiting => PerRun<Pending>.Value.Emitters;

    /// <summary>Makes every pending reset now. A restart cancels the calls that would have made them.</summary>
    public static void FinishPendingResets() => Restore([.. Waiting]);

    protected override void OnEnable()
    {
        var emitters = Object.GetAllInSubtree<ParticleEmitter>();
        emitters.ForEach(emitter => emitter.Material = null);
        Waiting.AddRange(emitters);
        App.Instance.CallDelayed(0f, () => Restore(emitters));
    }

    private static void Restore(List<ParticleEmitter> emitters)
    {
        foreach (var emitter in emitters)
        {
            emitter.Material = Materials.Instance?.materialTrainEffects;
            Waiting.Remove(emitter);
        }
    }

    private sealed class Pending
    {
        public List<ParticleEmitter> Emitters { get; } = [];
    }
}
