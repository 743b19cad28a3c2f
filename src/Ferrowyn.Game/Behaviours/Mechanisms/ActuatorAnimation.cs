/*
 * A positive signal that passes CanActivate stamps the time, plays the state and sound, and is
 * recorded for replay; the same stamp feeds GetSignalModuleCooldown.
 */
namespace Ferrowyn.Game.Behaviours.Mechanisms;

/// <summary>A part that is only for show: a press plays its state "active" and a sound.</summary>
public sealed class ActuatorAnimation : Actuator
{
    private const float ReloadSeconds = 2f;

    private float previousFireTime;
    private Animator? animator;

    public string activeSound { get; set; } = "";

    public override bool CanActivate() => GameTime.Now - previousFireTime >= ReloadSeconds;

    public override float GetSignalModuleCooldown() => CooldownSince(previousFireTime, ReloadSeconds);

    protected override void OnStart() => animator = Object.Get<Animator>();

    protected override void OnSignalChanged(int param)
    {
        // A press during the reload is dropped and does not restart the wait: after one at 10 s,
        // 11.5 does nothing and 12 plays.
        if (param <= 0 || !CanActivate())
            return;

        previousFireTime = GameTime.Now;
        animator?.Play("active");
        SimpleAudioClips.Instance.Play(activeSound);
        if (Replay.Instance.IsRecording())
            Replay.Instance.RecordFrame(ReplayActuatorAnimation.Key, ReplayActuatorAnimation.Encode(block));
    }
}
