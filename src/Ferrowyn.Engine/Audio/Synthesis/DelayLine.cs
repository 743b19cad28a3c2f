namespace Ferrowyn.Engine.Audio.Synthesis;

/// <summary>Gives samples back a fixed time after they went in.</summary>
internal sealed class DelayLine(float seconds)
{
    private readonly float[] samples = new float[Signal.SamplesIn(seconds)];
    private int cursor;

    public float Oldest => samples[cursor];

    public void Push(float sample)
    {
        samples[cursor] = sample;
        if (++cursor == samples.Length)
            cursor = 0;
    }
}
