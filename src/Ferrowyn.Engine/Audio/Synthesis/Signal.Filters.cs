namespace Ferrowyn.Engine.Audio.Synthesis;

public sealed partial class Signal
{
    /// <summary>The resonance at which a filter has no peak at its cut-off.</summary>
    private const float Flat = 0.707f;
    private const float HighestCutOffHertz = 20_000f;
    private const int SamplesPerTuning = 16;

    public Signal LowPass(Curve hertz, float resonance = Flat) => Filter(hertz, resonance, low: 1f);

    public Signal HighPass(Curve hertz, float resonance = Flat) => Filter(hertz, resonance, high: 1f);

    /// <summary>Keeps a band, which narrows as the resonance grows.</summary>
    public Signal BandPass(Curve hertz, float resonance = 1f) => Filter(hertz, resonance, band: 1f / resonance);

    /// <summary>A state-variable filter of 12 dB an octave, which stays stable however fast it is swept.</summary>
    private Signal Filter(Curve hertz, float resonance, float low = 0f, float band = 0f, float high = 0f)
    {
        var damping = 1f / resonance;
        float tuning = 0f, bandState = 0f, lowState = 0f;
        for (var i = 0; i < Samples.Length; i++)
        {
            if (i % SamplesPerTuning == 0)
                tuning = MathF.Tan(MathF.PI * MathF.Min(hertz.AtSample(i), HighestCutOffHertz) * SampleSeconds);

            var feedback = damping + tuning;
            var highPart = (Samples[i] - feedback * bandState - lowState) / (1f + tuning * feedback);
            var bandPart = tuning * highPart + bandState;
            var lowPart = tuning * bandPart + lowState;
            bandState = 2f * bandPart - bandState;
            lowState = 2f * lowPart - lowState;
            Samples[i] = low * lowPart + band * bandPart + high * highPart;
        }

        return this;
    }
}
