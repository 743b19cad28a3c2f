namespace Ferrowyn.Engine.Audio;

/// <summary>A gain from 0 to 1 for each of a mixer's groups. A group that it does not name is silent.</summary>
public sealed record MixerSnapshot(string Name, IReadOnlyDictionary<string, float> Gains)
{
    /// <summary>The snapshot in which only the group of the same name is heard.</summary>
    public static MixerSnapshot Solo(string group) => new(group, new Dictionary<string, float> { [group] = 1f });

    internal float GainOf(string group) => Gains.GetValueOrDefault(group);
}
