namespace Ferrowyn.Game.Blocks;

public sealed partial class BlockManager
{
    /// <summary>
    /// The blocks that links hold together. When a link or a member comes or goes, the next physics step replaces the
    /// group by new ones with new ids; until then it still lists what has left it.
    /// </summary>
    public sealed class Group(int id)
    {
        private const float ScatterFactor = 1.5f;
        private const float FarthestScatter = 3f;
        private const float ScatterSeconds = 2f;

        public int id { get; } = id;

        /// <summary>Of the bounding rectangle, as last measured.</summary>
        public Vector3 center { get; private set; }

        /// <summary>Half the size of the bounding rectangle.</summary>
        public Vector3 extents { get; private set; }

        /// <summary>The z of the front-most block when the groups were last stacked; at most 0.</summary>
        public float depth { get; internal set; }

        public List<Block> blocks { get; } = [];

        public List<Fuel> fuels { get; } = [];

        /// <summary>How far the centre moved in the last physics step.</summary>
        public Vector3 movement { get; private set; }

        public float LeftEdge => center.X - extents.X;

        public float RightEdge => center.X + extents.X;

        /// <param name="forced">Whether blocks that were measured in this frame are measured again.</param>
        public void RecalcBounds(bool forced)
        {
            BlockManager.RecalcBounds(out var newCenter, out var newExtents, blocks, forced);
            center = newCenter;
            extents = newExtents;
        }

        public int GetBlockCount() => blocks.Count;

        public Block.Side GetSide() => blocks is [var first, ..] ? first.side : Block.Side.Neutral;

        public bool IsActive() => blocks is [var first, ..] && Block.IsActive(first);

        public bool IsBuilding() => blocks is [var only] && only.info.IsBuilding();

        public void RefreshFuel()
        {
            fuels.Clear();
            foreach (var block in blocks)
                AddTankOf(block);
        }

        public bool HasFuel() => fuels.Exists(static tank => tank.fuel > 0f);

        public float CalcTopMostDepth()
        {
            var topMost = float.MaxValue;
            foreach (var block in blocks)
                topMost = MathF.Min(topMost, block.GetPosition().Z);

            return topMost;
        }

        /// <summary>Brings the mean of the members' positions to a point, without looking at their links.</summary>
        public void SetPosition(Vector3 localPosition)
        {
            if (blocks.Count == 0)
                return;

            var sum = Vector3.Zero;
            foreach (var block in blocks)
                sum += block.GetPosition();

            Move(localPosition - sum / blocks.Count);
        }

        public void Move(Vector3 distance)
        {
            foreach (var block in blocks)
                block.Move(distance, Block.LinkCheck.None, toast: false);
        }

        /// <summary>Lets the members drift away from the centre and back.</summary>
        public void Disassemble()
        {
            if (!IsActive())
                return;

            foreach (var block in blocks)
            {
                var away = (block.GetPosition() - center).XY * ScatterFactor;
                if (away.Length() > FarthestScatter)
                    away = away.Normalized * FarthestScatter;

                block.MovePingPong(away.WithZ(0f), ScatterSeconds);
            }
        }

        internal void Add(Block block)
        {
            blocks.Add(block);
            AddTankOf(block);
        }

        internal void OnPhysicsStep()
        {
            var previous = center;
            RecalcBounds(forced: false);
            movement = center - previous;
        }

        private void AddTankOf(Block block)
        {
            if (block.Object.Get<Fuel>() is { } tank)
                fuels.Add(tank);
        }
    }
}
