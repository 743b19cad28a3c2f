namespace Ferrowyn.Game.Battle;

/// <summary>Makes the battle camera react to explosions and impacts.</summary>
// TODO: shake and shock.
public sealed class CameraEffect : Component;
