namespace Ferrowyn.Game.Blocks;

public sealed partial class BlockManager
{
    /// <summary>A vehicle's design as it is stored and sent. The fields' names and order are the JSON's.</summary>
    public sealed class Document
    {
        public List<DBlock> blocks = [];
        public int revision;
        public float minx;
        public float miny;
        public float maxx;
        public float maxy;
        public string skin = "";

        public Document()
        {
        }

        /// <summary>Describes those of the blocks that belong in a design.</summary>
        public Document(IReadOnlyCollection<Block?>? source)
        {
            if (source is not { Count: > 0 })
                return;

            List<Block> parts = [.. source.OfType<Block>().Where(BelongsInDesign)];
            blocks = parts.ConvertAll(block => new DBlock(block));
            var (min, max) = Measure(parts, forced: true);
            (minx, miny, maxx, maxy) = (min.X, min.Y, max.X, max.Y);
        }

        /// <summary>Replaces what a stored document may hold, but nothing can be built from.</summary>
        internal void Repair()
        {
            minx = NumberOr(minx, 0f);
            miny = NumberOr(miny, 0f);
            maxx = NumberOr(maxx, DesignBound.X);
            maxy = NumberOr(maxy, DesignBound.Y);
            blocks.RemoveAll(static block => block is null);
            foreach (var block in blocks)
            {
                block.x = NumberOr(block.x, DesignBound.X / 2f);
                block.y = NumberOr(block.y, DesignBound.Y / 2f);
                block.z = NumberOr(block.z, 0f);
                block.r = NumberOr(block.r, 0f);
            }
        }

        /// <summary>Buildings and soldiers may be marked as design blocks so that they are shot at.</summary>
        private static bool BelongsInDesign(Block block) =>
            block.info is { Design: not 0, Type: not ("Building" or "Soldier") };

        private static float NumberOr(float value, float standIn) => float.IsFinite(value) ? value : standIn;

        /// <summary>One block of a design.</summary>
        public sealed class DBlock
        {
            /// <summary>Means something only within its document.</summary>
            public int uid;

            /// <summary>For a person who reads the document.</summary>
            public string? name;

            /// <summary>The class. The level is that of whoever owns the vehicle.</summary>
            public string info = "";

            public float x;
            public float y;
            public float z;

            /// <summary>In degrees.</summary>
            public float r;

            public bool flip;
            public float parameter;
            public int inputChannel;
            public List<int> outputChannels = [];

            /// <summary>By the index of the block's own link point.</summary>
            public OrderedDictionary<int, DLink?> links = [];

            public DBlock()
            {
            }

            public DBlock(Block block)
            {
                var position = block.GetPosition();
                uid = block.uid;
                name = block.Object.Name;
                info = block.info.ClassID;
                (x, y, z) = (position.X, position.Y, position.Z);
                r = block.GetRotation().EulerZ;
                flip = block.GetFlip();
                parameter = block.GetDesignParameter();
                inputChannel = block.inputChannel;
                outputChannels = [.. block.outputChannels];
                foreach (var link in block.links)
                {
                    if (link.Connected is { } partner)
                        links[link.Index] = new() { uid = partner.Parent.uid, index = partner.Index, type = link.type };
                }
            }

            /// <summary>One end of a connection: the partner block, its link point, and this end's own type.</summary>
            public sealed class DLink
            {
                public int uid;
                public int index;
                public Link.Type type;
            }
        }
    }
}
