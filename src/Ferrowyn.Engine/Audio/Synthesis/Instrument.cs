namespace Ferrowyn.Engine.Audio.Synthesis;

/// <summary>Makes one note, held for some seconds. The signal may ring on for longer.</summary>
public delegate Signal Instrument(float hertz, float seconds);
