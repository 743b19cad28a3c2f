namespace Ferrowyn.Game.Battle;

/// <summary>Makes the battle camera react to explosions and impacts.</summary>
public sealed class CameraEffect : Component
{
    public void ApplyShake(Vector3 p, float f)
    {
        // TODO: add to the shake, the less the further off the point is.
    }

    public void ApplyEffect(Vector3 p, float shake, float shock)
    {
        // TODO: shake and shock.
    }
}
