namespace Ferrowyn.Game.Behaviours.Drives;

/// <summary>Pushes its block along its thrust axis with a trail of exhaust, for as long as its value is positive.</summary>
public sealed class ActuatorRocketEngine : Actuator
{
    /// <summary>The thrust axis in the part's own space.</summary>
    public Vector3 forward { get; set; } = Vector3.UnitX;

    /// <summary>The part that lights up; the behaviour leaves it alone.</summary>
    public SceneObject? ignition { get; set; }

    public override void OnNew()
    {
        base.OnNew();
        block.EnableTrail(false);
    }

    public override void OnFree()
    {
        base.OnFree();
        block.EnableTrail(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        type = Type.RocketEngine;
    }

    /// <summary>
    /// The trail is set at every step, also while it stays as it was, so that a replay has it at every step. A pad's
    /// -1 sounds the engine but gives no thrust.
    /// </summary>
    protected override void OnSignal(int param)
    {
        block.EnableTrail(param > 0);
        if (param <= 0)
            return;

        SimpleAudioClips.Instance.Play(block.info.SoundActivate, Object.Position);
        var thrust = Vector3.Transform(forward, Object.Rotation);
        if (block.flip)
            thrust = -thrust;

        block.AddForce(thrust.XY * block.info.ProjectileForce);
    }

    protected override void OnSignalChanged(int param) => PlayBlockSoundLoop(param);
}
