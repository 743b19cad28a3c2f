namespace Ferrowyn.Game.Behaviours;

/// <summary>A mechanism that a channel drives, for as long as its group has the fuel.</summary>
public abstract class Actuator : SignalModule
{
    private const float StepsPerSecond = 30f;

    /// <summary>The latest value. Only the one that stands here at a physics step counts.</summary>
    protected int signal { get; set; }

    /// <summary>The value last acted on.</summary>
    protected int signalPrevious { get; set; }

    public override void Signal(int param) => signal = param;

    public override bool OutputEnabled() => false;

    /// <inheritdoc cref="signalPrevious"/>
    public int GetSignal() => signalPrevious;

    /// <summary>The block's turn from -180 to 180 degrees, which is upwards in front for either side.</summary>
    public float GetGlobalAngle()
    {
        var angle = Object.Angle;
        return (angle > 180f ? angle - 360f : angle) * block.GetForward();
    }

    public override void OnNew() => signal = signalPrevious = 0;

    public override void OnFree()
    {
        // A release that no step has seen yet has not stopped the mechanism either.
        if (signal != 0 || signalPrevious != 0)
            OnSignalChanged(0);

        signal = signalPrevious = 0;
        StopSound();
    }

    /// <summary>Runs in every physics step, also while the value is 0.</summary>
    protected virtual void OnSignal(int param)
    {
    }

    protected virtual void OnSignalChanged(int param)
    {
    }

    /// <summary>Draws one step's fuel from the first tank of the group that has any.</summary>
    protected bool UseFuel()
    {
        if (block.info.FuelUsage == 0f)
            return true;

        if (block.GetGroup() is not { } group)
            return false;

        foreach (var tank in group.fuels)
        {
            if (tank.Use(block.info.FuelUsage / StepsPerSecond))
                return true;
        }

        return false;
    }

    /// <summary>A kind that has a physics step of its own begins it with this.</summary>
    protected void UpdateSignal()
    {
        var value = signal != 0 && UseFuel() ? signal : 0;
        if (value != signalPrevious)
        {
            OnSignalChanged(value);
            signalPrevious = value;
        }

        OnSignal(value);
    }

    protected override void OnPhysicsStep() => UpdateSignal();
}
