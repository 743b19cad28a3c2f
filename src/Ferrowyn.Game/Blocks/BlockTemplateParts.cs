using System.Collections.Immutable;

namespace Ferrowyn.Game.Blocks;

/// <summary>
/// What the template itself put into a block's object, in the order of its <see cref="BlockInitialStats"/>: the parts
/// that mirroring places, and the poses and layers to which they return. Trails, effects and the joints of links come
/// and go between them, so the object is never searched again.
/// </summary>
internal sealed class BlockTemplateParts
{
    private readonly int[] layers;

    /// <summary>The poses to which the template's nodes return after play.</summary>
    private readonly Dictionary<SceneObject, Block.TRANSFORM> childrenTransforms = [];

    public BlockTemplateParts(SceneObject root)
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

    public void SaveChildrenTransform()
    {
        childrenTransforms.Clear();
        foreach (var node in Descendants)
            childrenTransforms[node] = new Block.TRANSFORM(node.LocalPosition, node.LocalRotation);
    }

    /// <summary>The same as saving, since only the template's own nodes have saved poses.</summary>
    public void RefreshChildrenTransform() => SaveChildrenTransform();

    public void RestoreChildrenTransform()
    {
        foreach (var (node, pose) in childrenTransforms)
            node.SetLocalPose(pose.p, pose.q);
    }

    /// <summary>An animator remembers where the parts that it moves came from, so it must let go first.</summary>
    public void RestAnimators(bool mirrored)
    {
        foreach (var player in Animators)
        {
            var wasEnabled = player.Enabled;
            player.Enabled = false;
            player.IsMirrored = mirrored;
            player.Enabled = wasEnabled;
        }
    }

    public void PlaceNodes(BlockInitialStats.InitialStat built, bool mirrored)
    {
        for (var i = 0; i < Sprites.Length; i++)
            Sprites[i].FlipX = built.renderersFlip[i] != mirrored;

        for (var i = 1; i < Nodes.Length; i++)
        {
            var (place, scale, angles) = built.initialPositions[i];
            var turn = Quaternion.AboutZ(mirrored ? -angles.Z : angles.Z);
            Nodes[i].SetLocalPose(Mirror(place.XY, mirrored).WithZ(place.Z), turn);
            if (mirrored)
                Nodes[i].LocalScale = scale;
        }
    }

    public void PlaceJoints(BlockInitialStats.InitialStat built, bool mirrored)
    {
        for (var i = 0; i < Joints.Length; i++)
        {
            Joints[i].Anchor = Mirror(built.hingeAnchors[i].anchorPos, mirrored);
            Joints[i].ConnectedAnchor = Mirror(built.hingeAnchors[i].connectedAnchorPos, mirrored);
        }

        for (var i = 0; i < Sliders.Length; i++)
        {
            var slider = Sliders[i];
            (slider.LimitsOn, slider.LowerLimit, slider.UpperLimit) = built.initialSliders[i];
        }
    }

    public void PlaceColliders(BlockInitialStats.InitialStat built, bool mirrored)
    {
        for (var i = 0; i < Colliders.Length; i++)
            Colliders[i].Offset = Mirror(built.collidersOffsets[i], mirrored);

        for (var i = 0; i < RootPolygons.Length; i++)
        {
            var points = built.polygonColliderPoints[i];
            RootPolygons[i].Points =
                mirrored ? ImmutableArray.CreateRange(points, static point => Mirror(point, mirrored: true)) : points;
        }
    }

    private static Vector2 Mirror(Vector2 point, bool mirrored) => mirrored ? point with { X = -point.X } : point;

    private static T[] All<T>(SceneObject root)
        where T : Component => [.. root.GetAllInSubtree<T>(includeInactive: true)];
}
