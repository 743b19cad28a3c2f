namespace Ferrowyn.Game.Behaviours.Weapons;

// Where an arcing shot meets a raised target, for the computer driver's decision to fire.
public sealed partial class ActuatorProjector
{
    /// <summary>Where an unspread shot comes down to a height: the same throw as to the ground from that much higher.</summary>
    public Vector2 GuessFallPosition(float height)
    {
        var origin = barrels.Count > 0 ? barrels[0] : Object;
        var raised = GetShootPosition() - new Vector3(0f, height, 0f);
        var landing = GuessFallPosition(raised, GetForwardDirection(origin.Right), ProjectileGravity);
        return landing with { Y = height };
    }
}
