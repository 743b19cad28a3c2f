namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>An animator has this one layer. Any other has no states.</summary>
    private const int OnlyAnimatorLayer = 0;

    public static bool HasState(Animator animator, string stateName, int layerIndex = OnlyAnimatorLayer) =>
        layerIndex == OnlyAnimatorLayer && animator.HasState(stateName);

    /// <summary>Whether the current state is in its first play. A loop that has come round is not.</summary>
    public static bool IsPlaying(Animator animator, int layerIndex = OnlyAnimatorLayer) =>
        layerIndex == OnlyAnimatorLayer && animator.NormalizedTime < 1f;

    /// <inheritdoc cref="IsPlaying(Animator, int)"/>
    public static bool IsPlaying(Animator animator, string stateName, int layerIndex = OnlyAnimatorLayer) =>
        IsPlaying(animator, layerIndex) && animator.CurrentState == stateName;

    /// <summary>How many times a state has played through; 0 when it is not the current one.</summary>
    public static float GetCurrentNormalizedTime(
        Animator animator, string stateName, int layerIndex = OnlyAnimatorLayer) =>
        layerIndex == OnlyAnimatorLayer && animator.CurrentState == stateName ? animator.NormalizedTime : 0f;
}
