namespace Ferrowyn.Game.Behaviours.Mechanisms;

/// <summary>A latch, which lets go of the block that hangs on it and pushes that away.</summary>
public sealed class ActuatorRelease : Actuator
{
    private const int LatchLink = 1;
    private const float PushPerMass = 100f;

    private Link? release;

    public override void OnNew()
    {
        base.OnNew();
        release = block.GetLink(LatchLink);
    }

    protected override void OnStart() => type = Type.Release;

    protected override void OnSignal(int param)
    {
        if (param <= 0 || release?.Connected?.Parent is not { } load)
            return;

        release.Disconnect(effect: false);
        load.AddForce(-Object.Up.XY * load.info.Mass * PushPerMass);
    }
}
