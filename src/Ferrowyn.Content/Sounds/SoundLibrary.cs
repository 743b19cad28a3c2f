using Ferrowyn.Content.Sounds.Effects;
using Ferrowyn.Content.Sounds.Music;

namespace Ferrowyn.Content.Sounds;

/// <summary>Every sound of the game.</summary>
public static class SoundLibrary
{
    /// <summary>The clips that the game plays by name, with those that it needs soonest first.</summary>
    public static IReadOnlyList<SoundClip> Clips { get; } =
    [
        .. Jingles.Clips, .. InterfaceSounds.Clips, .. RewardSounds.Clips, .. BlockSounds.Clips, .. VehicleSounds.Clips,
        .. WeaponSounds.Clips, .. BeamSounds.Clips, .. SoldierSounds.Clips,
    ];

    /// <summary>The music loops, each named like its mixer group: "Home", "Build", "Ready" and "Battle".</summary>
    public static IReadOnlyList<SoundClip> Music { get; } =
        [HomeMusic.Clip, BuildMusic.Clip, ReadyMusic.Clip, BattleMusic.Clip];
}
