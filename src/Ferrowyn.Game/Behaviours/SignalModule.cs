namespace Ferrowyn.Game.Behaviours;

/// <summary>The behaviour that takes the values of its block's input channel.</summary>
// TODO: the queries of the design screen, and the reset at its start.
public abstract class SignalModule : BlockComponent
{
    public virtual void Signal(int param)
    {
    }

    public virtual bool CanActivate() => true;

    /// <summary>From 1, just used, to 0, ready.</summary>
    public virtual float GetSignalModuleCooldown() => 0f;

    public void PlayBlockSoundLoop(int param)
    {
        // TODO: fade the running loop out, start the record's unless the value is 0, and record it.
    }

    public void StopSound()
    {
        // TODO: stop the running loop.
    }
}
