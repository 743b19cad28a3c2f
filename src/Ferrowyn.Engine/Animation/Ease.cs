namespace Ferrowyn.Engine.Animation;

/// <summary>The shape of a change over time. "In" starts slowly, "out" ends slowly.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    OutSine,
    InOutSine,
    InOutCubic,
    InOutQuint,

    /// <summary>Overshoots by a tenth and settles back.</summary>
    OutBack,
}
