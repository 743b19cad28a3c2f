namespace Ferrowyn.Game.Frame.Sound;

/// <summary>The sound cues that interface animations call at their key frames. The argument means nothing.</summary>
public sealed class AnimationEvent : Component
{
    public void PlaySoundPinToggle(int _ = 0) => SimpleAudioClips.Instance.Play("block_linked");

    public void PlaySoundRadarSearch(int _ = 0) => SimpleAudioClips.Instance.Play("ui_radar_search");

    public void PlaySoundRewardboxOpen(int _ = 0) => SimpleAudioClips.Instance.Play("ui_supply_open_a");

    public void PlaySoundRewardboxGetItem(int _ = 0) => SimpleAudioClips.Instance.Play("ui_supply_get");
}
