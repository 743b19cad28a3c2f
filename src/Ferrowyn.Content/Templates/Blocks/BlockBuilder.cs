using Ferrowyn.Rules.Geometry;

namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>Builds a block's bodies, colliders, link points and sprites from its shape and its art.</summary>
public static class BlockBuilder
{
    /// <summary>Link markers lie at -0.03, so every sprite must stay behind that.</summary>
    private const float LayerStep = -0.005f;

    /// <summary>Where a moving part lies, behind the layers of the root.</summary>
    private const float PartDepth = 0.05f;

    /// <summary>Begins the name of a body that only the physics sees, such as the wheels that carry a track.</summary>
    private const string HiddenPrefix = "Hidden";

    /// <summary>The layers that take the skin's colours, from the back.</summary>
    private static readonly string[] SkinLayers = ["solid", "camouflage"];

    private static readonly char[] Digits = [.. "0123456789"];

    /// <summary>
    /// The block with the sprites "block_PREFAB", and "block_PREFAB_NAME" on each further body. Bodies that differ
    /// only in their number, such as "wheel0" and "wheel1", share a picture; hidden ones have none.
    /// </summary>
    public static SceneObject Assemble(string prefab)
    {
        var shape = BlockShapes.All[prefab];
        var art = $"block_{prefab}";

        // The link nodes come before the child bodies, so that they are numbered as the shape lists them.
        return Rigid($"Block{prefab}", shape.Root).Drawn(art).With([.. shape.Parts.Select(part =>
            part.Name.StartsWith(HiddenPrefix, StringComparison.Ordinal)
                ? Rigid(part.Name, part)
                : Rigid(part.Name, part).Drawn($"{art}_{part.Name.TrimEnd(Digits)}", PartDepth))]);
    }

    /// <summary>An empty child, such as the place that a shot leaves from.</summary>
    public static SceneObject Node(string name, float x = 0f, float y = 0f) =>
        new(name) { LocalPosition = new(x, y, 0f) };

    /// <summary>A picture behind the block's own, for something that moves without a body.</summary>
    public static SceneObject Fitting(string name, string art, float x, float y) =>
        Node(name, x, y).Drawn(art, PartDepth);

    extension(SceneObject block)
    {
        /// <summary>Gives the root a hinge on which one of its bodies turns about its own origin.</summary>
        public SceneObject Hinged(string bodyName, Hinge hinge) => block.Joined(bodyName, hinge);

        /// <summary>Gives the root a joint that holds one of its bodies at that body's origin.</summary>
        public SceneObject Joined(string bodyName, Joint joint)
        {
            var part = block.FindChild(bodyName) ?? throw new KeyNotFoundException($"{block} has no body {bodyName}.");
            joint.ConnectedBody = part.Require<Body>();
            joint.Anchor = part.LocalPosition.XY;
            return block.With(joint);
        }

        /// <summary>Gives one of its bodies a joint of that body's own to the root, about the body's origin.</summary>
        public SceneObject Axled(string bodyName, Joint joint)
        {
            var part = block.FindChild(bodyName) ?? throw new KeyNotFoundException($"{block} has no body {bodyName}.");
            joint.ConnectedBody = block.Require<Body>();
            joint.ConnectedAnchor = part.LocalPosition.XY;
            part.With(joint);
            return block;
        }

        /// <summary>Adds the sprite, over whichever of its "_solid" and "_camouflage" layers exist.</summary>
        private SceneObject Drawn(string art, float depth = 0f)
        {
            foreach (var layer in SkinLayers)
            {
                if (References.GetSprite($"{art}_{layer}", verbose: false) is { } shading)
                    block.With(Picture(layer, shading, depth));

                depth += LayerStep;
            }

            return block.With(Picture("picture", Art.Sprite(art), depth));
        }
    }

    private static SceneObject Picture(string name, Sprite sprite, float depth) =>
        new SceneObject(name) { LocalPosition = new(0f, 0f, depth) }.With(new SpriteView { Sprite = sprite });

    private static SceneObject Rigid(string name, BodyShape shape) => Node(name, shape.Origin.X, shape.Origin.Y)
        .With(
            new Body { IsKinematic = true },
            shape.Outline.IsEmpty
                ? new CircleCollider { Radius = shape.Radius }
                : new PolygonCollider { Points = shape.Outline })
        .With([.. shape.Links.Select(LinkNode)]);

    private static SceneObject LinkNode(LinkPoint point) =>
        Node(point.Name, point.Position.X, point.Position.Y).With(new Link { type = (Link.Type)point.Kind });
}
