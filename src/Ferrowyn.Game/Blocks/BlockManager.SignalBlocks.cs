/*
 * Routes signals on numbered channels to the blocks that listen there. Starting play clears the
 * table and registers the active blocks that have a signal module. From then on, signals and
 * queries look listeners up by channel and narrow them by side or group. A block stays under the
 * channel it had when it was filed, while its side and group are read afresh at each call.
 */
namespace Ferrowyn.Game.Blocks;

public sealed partial class BlockManager
{
    /// <summary>The blocks that listen on each channel, as they were filed when play started.</summary>
    public sealed class SignalBlocks
    {
        /// <summary>
        /// Shared by all instances as the answer for a channel without listeners, so nothing may be
        /// added to it. Register therefore looks in items itself and does not go through On.
        /// </summary>
        private static readonly IdTable<Block> Nobody = new();

        private readonly Dictionary<int, IdTable<Block>> items = [];

        public void Clear() => items.Clear();

        public void Register(Block block)
        {
            if (!items.TryGetValue(block.inputChannel, out var listeners))
                items[block.inputChannel] = listeners = new IdTable<Block>();

            listeners.TryAdd(block.uid, block);
        }

        /// <summary>Looks under every channel, since the block's may have changed after it was filed.</summary>
        public void Unregesiter(Block block)
        {
            foreach (var listeners in items.Values)
                listeners.Remove(block.uid);
        }

        /// <summary>
        /// Gives out the live table, not a copy, or null for a channel under which nothing was
        /// filed.
        /// </summary>
        public IdTable<Block>? Get(int inputChannel) => items.GetValueOrDefault(inputChannel);

        /// <summary>A new list, or null in place of an empty one.</summary>
        public List<Block>? Get(int groupid, int inputChannel) =>
            On(inputChannel).Where(block => block.groupid == groupid).ToList() is [_, ..] found ? found : null;

        /// <summary>
        /// The sender is left out, so that a block does not set itself off; a null sender leaves
        /// out nobody.
        /// </summary>
        public void Signal(Block.Side side, int inputChannel, int param, Block? from)
        {
            foreach (var block in On(inputChannel))
            {
                if (block.side == side && block != from)
                    block.Signal(param);
            }
        }

        public void Signal(int groupid, int inputChannel, int param, Block? from)
        {
            foreach (var block in On(inputChannel))
            {
                // Groups are replaced during play while the filing stays, so the id compared is
                // the one the block has now.
                if (block.groupid == groupid && block != from)
                    block.Signal(param);
            }
        }

        public bool CanActivate(Block.Side side, int inputChannel)
        {
            foreach (var block in On(inputChannel))
            {
                if (block.side == side && block.CanSignalModuleActivate())
                    return true;
            }

            return false;
        }

        /// <summary>
        /// The lowest cooldown wins and 1 is the ceiling: 0.8 and 0.3 give 0.3, and a side without
        /// listeners on the channel gives 1.
        /// </summary>
        public float ChannelCooldowns(Block.Side side, int inputChannel)
        {
            var least = 1f;
            foreach (var block in On(inputChannel))
            {
                if (block.side == side)
                    least = MathF.Min(least, block.GetSignalModuleCooldown());
            }

            return least;
        }

        /// <summary>
        /// Without onlyMine it is enough that a block was filed under the channel since the last
        /// Clear, as Unregesiter leaves an emptied table in place. With onlyMine a listener of the
        /// player's must still be there.
        /// </summary>
        public bool IsEnabled(int inputChannel, bool onlyMine)
        {
            if (!onlyMine)
                return items.ContainsKey(inputChannel);

            foreach (var block in On(inputChannel))
            {
                if (block.side == Block.Side.Mine)
                    return true;
            }

            return false;
        }

        /// <summary>Shows on each control whether the computer may drive it.</summary>
        public void OnPhysicsStep()
        {
            for (var channel = 1; channel <= Block.channelCount; channel++)
                UI.Instance.UpdateChannelAI(channel, Instance.IsAIAllowed(channel));
        }

        /// <summary>
        /// Spares the loops above a null check: an unknown channel simply has nothing to go
        /// through.
        /// </summary>
        private IdTable<Block> On(int inputChannel) => Get(inputChannel) ?? Nobody;
    }
}
