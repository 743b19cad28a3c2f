/*
 * Passes explosion popping and the wreckage test on to the block's one BlockDestruction.
 */
namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    public const bool useExplosionPopping = true;

    /// <summary>
    /// Kept across lives, so PrepareBodies has it relock popped bodies.
    /// </summary>
    public BlockDestruction Destruction { get; }

    /// <inheritdoc cref="BlockDestruction.UpdateExplosionPopping"/>
    public IEnumerator<Wait> UpdateExplosionPopping() => Destruction.UpdateExplosionPopping();

    /// <inheritdoc cref="BlockDestruction.LeavesWreckage"/>
    public bool LeavesWreckage() => Destruction.LeavesWreckage();
}
