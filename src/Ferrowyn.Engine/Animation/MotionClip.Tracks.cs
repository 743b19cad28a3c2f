using Keys = System.ReadOnlySpan<Ferrowyn.Engine.Animation.Keyframe<float>>;

namespace Ferrowyn.Engine.Animation;

public sealed partial class MotionClip
{
    private string currentPart = "";

    internal List<Track> Tracks { get; } = [];

    /// <summary>Aims the tracks that follow at a descendant, in place of the animator's own object.</summary>
    public MotionClip On(string part)
    {
        currentPart = part;
        return this;
    }

    /// <summary>Distances to the right of the place at rest.</summary>
    public MotionClip X(params Keys keys) => Add(AnimatedProperties.X, keys);

    /// <summary>Distances above the place at rest.</summary>
    public MotionClip Y(params Keys keys) => Add(AnimatedProperties.Y, keys);

    /// <summary>Degrees counter-clockwise from the angle at rest. They may run past a full turn.</summary>
    public MotionClip Angle(params Keys keys) => Add(AnimatedProperties.Angle, keys);

    /// <summary>Factors on the scale at rest.</summary>
    public MotionClip Scale(params Keys keys) => ScaleX(keys).ScaleY(keys);

    /// <inheritdoc cref="Scale"/>
    public MotionClip ScaleX(params Keys keys) => Add(AnimatedProperties.ScaleX, keys);

    /// <inheritdoc cref="Scale"/>
    public MotionClip ScaleY(params Keys keys) => Add(AnimatedProperties.ScaleY, keys);

    /// <summary>The alpha of the part's fade group or, without one, of its graphic or sprite.</summary>
    public MotionClip Alpha(params Keys keys) => Add(AnimatedProperties.Alpha, keys);

    /// <summary>The colour of the part's graphic or sprite. Its alpha is left to <see cref="Alpha"/>.</summary>
    public MotionClip Color(params ReadOnlySpan<Keyframe<Color>> keys) => Add(AnimatedProperties.Color, keys);

    public MotionClip Sprite(params ReadOnlySpan<Keyframe<Sprite?>> keys) => Add(AnimatedProperties.Sprite, keys);

    /// <summary>The width of the part's rectangle.</summary>
    public MotionClip Width(params Keys keys) => Add(AnimatedProperties.Width, keys);

    /// <summary>The height of the part's rectangle.</summary>
    public MotionClip Height(params Keys keys) => Add(AnimatedProperties.Height, keys);

    /// <summary>How much of the part's picture is filled, from 0 to 1.</summary>
    public MotionClip Fill(params Keys keys) => Add(AnimatedProperties.Fill, keys);

    /// <summary>Shows and hides a descendant. To hide the animator's own object, use a cue.</summary>
    public MotionClip Active(params ReadOnlySpan<Keyframe<bool>> keys) => currentPart.Length > 0
        ? Add(AnimatedProperties.Active, keys)
        : throw new InvalidOperationException($"The clip {Name} cannot switch its animator's own object.");

    private MotionClip Add<T>(AnimatedProperty<T> property, ReadOnlySpan<Keyframe<T>> keys)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException($"The {property.Name} keys of {Name} are out of order.", nameof(keys));
        }

        Tracks.Add(new Track<T>(currentPart, property, keys.ToArray()));
        return Lasting(keys[^1].Time);
    }
}
