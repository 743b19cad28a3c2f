namespace Ferrowyn.Game.Behaviours.Weapons;

/// <summary>A gun or a launcher.</summary>
// TODO: its barrels, firing, reloading and aiming.
public sealed class ActuatorProjector : Actuator
{
    public int GetBarrelCount() => 0;
}
