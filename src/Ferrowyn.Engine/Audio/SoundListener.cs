namespace Ferrowyn.Engine.Audio;

/// <summary>The ear, which belongs on the main camera. Without one, every source is heard as if it were near.</summary>
public sealed class SoundListener : Component
{
    protected override void OnEnable() => PerRun<SoundStage>.Value.Listener = this;
}
