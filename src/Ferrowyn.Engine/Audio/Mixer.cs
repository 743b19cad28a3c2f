namespace Ferrowyn.Engine.Audio;

/// <summary>Named groups of sources, and named sets of their gains to blend between. It starts in the first.</summary>
public sealed class Mixer
{
    private readonly Dictionary<string, MixerGroup> groups = [];
    private readonly Dictionary<string, MixerSnapshot> snapshots = [];

    /// <summary>The groups are those that the snapshots name.</summary>
    public Mixer(params IReadOnlyList<MixerSnapshot> snapshots)
    {
        foreach (var snapshot in snapshots)
        {
            this.snapshots.Add(snapshot.Name, snapshot);
            foreach (var name in snapshot.Gains.Keys)
                groups.TryAdd(name, new MixerGroup(name, snapshots[0].GainOf(name)));
        }
    }

    public MixerGroup Group(string name) => groups[name];

    public MixerSnapshot? FindSnapshot(string name) => snapshots.GetValueOrDefault(name);

    /// <summary>Moves every group from its present gain to the snapshot's, over real seconds (0 is at once).</summary>
    public void BlendTo(MixerSnapshot snapshot, float seconds)
    {
        foreach (var group in groups.Values)
            group.BlendTo(snapshot.GainOf(group.Name), seconds);
    }
}
