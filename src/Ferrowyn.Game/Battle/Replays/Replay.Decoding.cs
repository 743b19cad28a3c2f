namespace Ferrowyn.Game.Battle.Replays;

public sealed partial class Replay
{
    /// <summary>Acts once the blocks have reached the poses of the last snapshot, one frame interval from now.</summary>
    /// <remarks>Not after the viewing has ended, when a uid may already name a block of the base.</remarks>
    public static void Later(App.DelegateDelayedCall action)
    {
        var viewing = Instance.playback;
        App.Instance.CallDelayed(1f / Instance.currentFrameRate, () =>
        {
            if (Instance.playback == viewing && Instance.IsPlaying())
                action();
        });
    }

    /// <summary>The block that a record names; null once the registry no longer holds it.</summary>
    public static Block? BlockOf(int uid) => BlockManager.Instance.Get(uid, verbose: false);

    /// <summary>Puts a recorded block in the registry, hidden until the first snapshot that places it.</summary>
    /// <returns>Null for a record id that the block records lack, or a uid that is taken.</returns>
    public static Block? AddHidden(string? id, Vector3 p, Quaternion q, bool flip, Block.Side side, int uid)
    {
        if (string.IsNullOrEmpty(id))
            return null;

        var block = BlockManager.Instance.Add(id, p, q, flip, Block.Slot.NA, side, uid);
        block?.Object.Active = false;
        return block;
    }

    /// <summary>Shows a block and has it move to a recorded pose.</summary>
    public static void MoveTo(int uid, Vector3 p, float r, float s)
    {
        if (BlockOf(uid) is not { } block)
            return;

        block.Object.Active = true;
        block.SetReplay(p, r, s);
    }
}
