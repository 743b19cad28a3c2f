/*
 * Recycles blocks in place of building and destroying one each time. New trims the pool if it is
 * full, then reuses a waiting block of the same record or builds one, and tells the block's
 * components. Free tells them too, switches the object off and queues the block. These methods
 * share Count, which must change with every enqueue and dequeue, since trimming relies on it.
 */
namespace Ferrowyn.Game.Blocks;

public sealed partial class BlockManager
{
    /// <summary>Keeps freed blocks by record, and hands out the one that has waited longest.</summary>
    public sealed class Pool
    {
        private const int TrimmedFromCount = 96;
        private const int FewestTrimmed = 11;

        /// <summary>Oldest first. By the record itself, since a restart may bring other values under its id.</summary>
        private readonly Dictionary<Block.Info, Queue<Block>> pool = [];

        /// <summary>With pooling off, every block is built anew and destroyed when freed.</summary>
        public bool enabled { get; set; } = true;

        public int Count { get; private set; }

        public Block? New(int uid, string id, Vector3 p, Quaternion r, bool flip, Block.Slot slot, Block.Side side)
        {
            if (BlockInfoManager.Instance.Get(id) is { } info)
                return New(uid, info, p, r, flip, slot, side);

            Logger.Error("Unknown block id: " + id);
            return null;
        }

        public Block? New(
            int uid, Block.Info info, Vector3 p, Quaternion r, bool flip, Block.Slot slot, Block.Side side)
        {
            // Runs before the lookup, so it may destroy the very block that this call could have
            // reused; another is then built below.
            FreeUnused();
            var name = Block.GetName(info.ID, uid);
            if (enabled && pool.TryGetValue(info, out var waiting) && waiting.TryDequeue(out var block))
            {
                Count--;
                // The new values are set while the object is still off, so that it comes on with
                // its new place and side.
                block.Set(uid, name, p, r, flip, slot, side);
                block.Object.Active = true;
            }
            else
            {
                block = Block.New(uid, info, name, p, r, flip, slot, side);
            }

            block?.Object.Broadcast<IPoolListener>(static component => component.OnNew());
            return block;
        }

        /// <summary>
        /// Takes the block over: the caller must let go of it and free it only once, or it would be
        /// queued twice and handed out to two owners.
        /// </summary>
        public void Free(Block b)
        {
            AnnounceFree(b);
            b.Object.Active = false;
            if (!enabled)
            {
                b.Object.Destroy();
                return;
            }

            if (!pool.TryGetValue(b.info, out var waiting))
                pool[b.info] = waiting = new Queue<Block>();

            waiting.Enqueue(b);
            Count++;
        }

        /// <summary>Once the pool is full, destroys the blocks that have waited longest.</summary>
        public void FreeUnused()
        {
            if (Count < TrimmedFromCount)
                return;

            using var times = ScratchList<float>.Rent();
            foreach (var waiting in pool.Values)
            {
                foreach (var block in waiting)
                    times.Items.Add(block.timeFree);
            }

            times.Items.Sort();
            // Index 10 holds the eleventh smallest time, so at least 11 blocks go, and more if
            // others share that time: 96 become 85 or fewer.
            DestroyFreedUpTo(times.Items[FewestTrimmed - 1]);
        }

        public void Cleanup()
        {
            // No finite time is later than infinity, so the queues are emptied and Count returns
            // to 0. Clearing the dictionary afterwards lets go of the records that served as keys.
            DestroyFreedUpTo(float.PositiveInfinity);
            pool.Clear();
        }

        internal static void AnnounceFree(Block block) =>
            block.Object.Broadcast<IPoolListener>(static component => component.OnFree());

        private void DestroyFreedUpTo(float time)
        {
            foreach (var waiting in pool.Values)
            {
                // Stops at the first block freed later than the given time, which is right only
                // while each queue runs in order of timeFree.
                while (waiting.TryPeek(out var oldest) && oldest.timeFree <= time)
                {
                    waiting.Dequeue().Object.Destroy();
                    Count--;
                }
            }
        }
    }
}
