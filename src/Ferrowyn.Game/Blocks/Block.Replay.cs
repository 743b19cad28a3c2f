/*
 * Hands a block's replay calls on to its pose object.
 */
namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    /// <summary>
    /// While a replay plays and this has a stretch, OnFrame follows it instead of updating buffs.
    /// </summary>
    public BlockReplayPose ReplayPose { get; }

    /// <inheritdoc cref="BlockReplayPose.SetReplay"/>
    public void SetReplay(Vector3 p, float r, float s) => ReplayPose.SetReplay(p, r, s);

    /// <inheritdoc cref="BlockReplayPose.IsTransformChanged"/>
    public bool IsTransformChanged() => ReplayPose.IsTransformChanged();
}
