namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    /// <summary>
    /// What the template itself put into a block's object, in the order of its <see cref="BlockInitialStats"/>.
    /// Trails, effects and the joints of links come and go between them, so the object is never searched again.
    /// </summary>
    private sealed class TemplateParts
    {
        private readonly int[] layers;

        public TemplateParts(SceneObject root)
        {
            Nodes = [.. root.Subtree()];
            Sprites = All<SpriteView>(root);
            Joints = All<Joint>(root);
            Sliders = All<SliderJoint>(root);
            Colliders = All<Collider>(root);
            RootPolygons = [.. root.GetAll<PolygonCollider>()];
            Animators = All<Animator>(root);
            layers = Array.ConvertAll(Nodes, node => node.Layer);
        }

        /// <summary>The root comes first.</summary>
        public SceneObject[] Nodes { get; }

        public ReadOnlySpan<SceneObject> Descendants => Nodes.AsSpan(1);

        public SpriteView[] Sprites { get; }

        public Joint[] Joints { get; }

        public SliderJoint[] Sliders { get; }

        public Collider[] Colliders { get; }

        public PolygonCollider[] RootPolygons { get; }

        public Animator[] Animators { get; }

        public void RestoreLayers()
        {
            for (var i = 0; i < Nodes.Length; i++)
                Nodes[i].Layer = layers[i];
        }

        private static T[] All<T>(SceneObject root)
            where T : Component => [.. root.GetAllInSubtree<T>(includeInactive: true)];
    }
}
