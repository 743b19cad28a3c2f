namespace Ferrowyn.Engine.Audio.Synthesis;

/// <summary>An instrument with its place in the mix, from -1 (left) to 1 (right).</summary>
public sealed record Player(Instrument Instrument, float Gain = 1f, float Pan = 0f);
