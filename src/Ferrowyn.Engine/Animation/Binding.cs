namespace Ferrowyn.Engine.Animation;

/// <summary>One property of one object, with the tracks that an animator's states have for it.</summary>
internal abstract class Binding
{
    /// <summary>Finds the parts that the clips name. What is missing is logged and left out.</summary>
    public static Binding[] Resolve(SceneObject root, MotionClip[] states)
    {
        var tracksByTarget = new OrderedDictionary<(string Part, AnimatedProperty Property), Track?[]>();
        for (var state = 0; state < states.Length; state++)
        {
            foreach (var track in states[state].Tracks)
            {
                tracksByTarget.TryAdd((track.Part, track.Property), new Track?[states.Length]);
                tracksByTarget[(track.Part, track.Property)][state] = track;
            }
        }

        var bindings = new List<Binding>();
        foreach (var ((part, property), tracks) in tracksByTarget)
        {
            var target = part.Length == 0 ? root : root.FindDescendant(part);
            if (target is not null && property.Bind(target, tracks) is { } binding)
                bindings.Add(binding);
            else
                Log.Error($"The animator of {root} finds no {property.Name} to change on \"{part}\".");
        }

        return [.. bindings];
    }

    public abstract void Show(Playhead playhead);

    /// <summary>Puts the property back at rest.</summary>
    public abstract void Release();

    /// <summary>Notes what is shown now as the start of a blend into another state.</summary>
    public virtual void BeginBlend()
    {
    }
}

/// <inheritdoc/>
internal class Binding<T>(Accessor<T> accessor, Track<T>?[] tracks) : Binding
{
    private T rest = default!;
    private T written = default!;
    private bool isDriven;

    protected Track<T>?[] Tracks { get; } = tracks;

    /// <summary>The value without the animator: as built, or as other code last set it.</summary>
    protected T Rest =>
        accessor.Get() is var now && isDriven && EqualityComparer<T>.Default.Equals(now, written) ? rest : now;

    public override void Show(Playhead playhead)
    {
        if (Tracks[playhead.State] is { } track)
            Write(track.ValueAt(playhead.Seconds));
        else
            Release();
    }

    public override void Release()
    {
        if (!isDriven)
            return;

        var value = Rest;
        isDriven = false;
        accessor.Set(value);
    }

    protected void Write(T value)
    {
        rest = Rest;
        isDriven = true;
        accessor.Set(value);

        // Read back, because a property may round, wrap or clamp what it is given.
        written = accessor.Get();
    }
}
