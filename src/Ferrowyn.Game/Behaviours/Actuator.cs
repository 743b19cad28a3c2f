namespace Ferrowyn.Game.Behaviours;

/// <summary>A mechanism that a channel drives.</summary>
// TODO: latch the value, draw fuel, and pass the value on at each physics step.
public abstract class Actuator : SignalModule;
