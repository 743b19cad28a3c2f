using Ferrowyn.Content.Sounds;

namespace Ferrowyn.Content.Templates.Frame;

/// <summary>The background music.</summary>
[Templates]
public static class MusicTemplates
{
    /// <summary>Each track has a mixer group of its name, and a snapshot in which only that group is heard.</summary>
    public static SceneObject BGM()
    {
        var mixer = new Mixer([.. SoundLibrary.Music.Select(track => MixerSnapshot.Solo(track.Name))]);
        var music = new SceneObject("BGM").With(new MixerTransitor { mixer = mixer });
        foreach (var track in SoundLibrary.Music)
            music.Add(new SoundSource { Clip = track, Loop = true, Group = mixer.Group(track.Name) });

        return music;
    }
}
