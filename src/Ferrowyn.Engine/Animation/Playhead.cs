namespace Ferrowyn.Engine.Animation;

/// <summary>The moment that an animator shows.</summary>
/// <param name="State">The clip's place among the animator's states.</param>
/// <param name="Blend">How far the pose has come from the previous state's, from 0 to 1.</param>
internal readonly record struct Playhead(int State, float Seconds, float Blend, bool IsMirrored);
