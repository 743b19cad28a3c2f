namespace Ferrowyn.Game.Behaviours;

/// <summary>Loops a sound from the start of play until its block is freed.</summary>
public sealed class IdleSound : BlockComponent
{
    private int soundID = SimpleAudioSourcePool.NoSource;

    public string soundName { get; set; } = "";

    public override void Run()
    {
        // A block can be run again without having been freed.
        SimpleAudioClips.Instance.Stop(ref soundID);
        soundID = SimpleAudioClips.Instance.Play(soundName, Object.Position, loop: true, needTimeGap: false);
    }

    public override void OnFree() => SimpleAudioClips.Instance.Stop(ref soundID);
}
