/*
 * Turns each state's track value into a change, blends it from the change last shown, and writes
 * it over the rest value; a state without a track blends towards neutral.
 */
namespace Ferrowyn.Engine.Animation;

/// <summary>Applies a pose track on top of the pose at rest, and blends from one state into the next.</summary>
internal sealed class PoseBinding(PoseProperty property, Accessor<float> accessor, Track<float>?[] tracks)
    : Binding<float>(accessor, tracks)
{
    private float change = property.Neutral;
    private float blendStart = property.Neutral;

    public override void Show(Playhead playhead)
    {
        change = Tracks[playhead.State]?.ValueAt(playhead.Seconds) ?? property.Neutral;
        if (playhead.Blend < 1f)
            change = property.Blend(blendStart, change, playhead.Blend);

        // With rest 5, a change of 2 writes 7, or 3 when mirrored; a factor of 0.5 writes 2.5.
        if (change == property.Neutral)
            Release();
        else if (property.IsFactor)
            Write(Rest * change);
        else
            Write(playhead.IsMirrored && property.IsReversedByMirror ? Rest - change : Rest + change);
    }

    public override void Release()
    {
        // Otherwise the next blend would start from a pose no longer shown.
        change = property.Neutral;
        base.Release();
    }

    public override void BeginBlend() => blendStart = change;
}
