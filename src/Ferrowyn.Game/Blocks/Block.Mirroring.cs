using System.Collections.Immutable;

namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    /// <summary>The poses to which the template's nodes return after play.</summary>
    private readonly Dictionary<SceneObject, TRANSFORM> childrenTransforms = [];

    /// <summary>Mirrored left to right. How that shows depends on <see cref="Info.Flip"/>.</summary>
    public bool flip { get; private set; }

    /// <summary>Mirrors the x of a node's direct children, whatever the flag.</summary>
    public static void FlipChildren(SceneObject node, bool f)
    {
        foreach (var child in node.Children)
            child.LocalPosition *= new Vector3(-1f, 1f, 1f);
    }

    public bool GetFlip() => flip;

    public void SetFlip(bool f)
    {
        if (f == flip)
            return;

        flip = f;
        SetBlockDirection();
    }

    /// <summary>Turns the block into its mirror image, tilt and all.</summary>
    public void Flip()
    {
        SetRotation(Quaternion.AboutZ(Angles.Wrap(-rotation.EulerZ)), LinkCheck.None);
        SetFlip(!flip);
    }

    /// <summary>Whether the parts are mirrored one by one, as opposed to by the scale or not at all.</summary>
    public bool ShouldFlip() => flip && info.Flip is 0 or 1;

    public void FlipByScaleX() => Object.LocalScale = new Vector3(flip ? -1f : 1f, 1f, 1f);

    /// <summary>Makes the object show what <see cref="flip"/> says.</summary>
    public void SetBlockDirection()
    {
        if (info.Flip is 2 or 4)
        {
            FlipByScaleX();
            return;
        }

        if (BlockInitialStats.Instance.GetInitialData(info.Prefab) is not { } built)
            return;

        var mirrored = ShouldFlip();
        RestAnimators(mirrored);
        PlaceNodes(built, mirrored);

        // After the nodes, because writing an anchor makes the present pose the joint's zero.
        PlaceJoints(built, mirrored);
        PlaceColliders(built, mirrored);
        RefreshChildrenTransform();
    }

    public void SaveChildrenTransform()
    {
        childrenTransforms.Clear();
        foreach (var node in parts.Descendants)
            childrenTransforms[node] = new TRANSFORM(node.LocalPosition, node.LocalRotation);
    }

    /// <summary>The same as saving, since only the template's own nodes have saved poses.</summary>
    public void RefreshChildrenTransform() => SaveChildrenTransform();

    public void RestoreChildrenTransform()
    {
        foreach (var (node, pose) in childrenTransforms)
            node.SetLocalPose(pose.p, pose.q);
    }

    private static Vector2 Mirror(Vector2 point, bool mirrored) => mirrored ? point with { X = -point.X } : point;

    /// <summary>An animator remembers where the parts that it moves came from, so it must let go first.</summary>
    private void RestAnimators(bool mirrored)
    {
        foreach (var player in parts.Animators)
        {
            var wasEnabled = player.Enabled;
            player.Enabled = false;
            player.IsMirrored = mirrored;
            player.Enabled = wasEnabled;
        }
    }

    private void PlaceNodes(BlockInitialStats.InitialStat built, bool mirrored)
    {
        for (var i = 0; i < parts.Sprites.Length; i++)
            parts.Sprites[i].FlipX = built.renderersFlip[i] != mirrored;

        for (var i = 1; i < parts.Nodes.Length; i++)
        {
            var (place, scale, angles) = built.initialPositions[i];
            var turn = Quaternion.AboutZ(mirrored ? -angles.Z : angles.Z);
            parts.Nodes[i].SetLocalPose(Mirror(place.XY, mirrored).WithZ(place.Z), turn);
            if (mirrored)
                parts.Nodes[i].LocalScale = scale;
        }
    }

    private void PlaceJoints(BlockInitialStats.InitialStat built, bool mirrored)
    {
        for (var i = 0; i < parts.Joints.Length; i++)
        {
            parts.Joints[i].Anchor = Mirror(built.hingeAnchors[i].anchorPos, mirrored);
            parts.Joints[i].ConnectedAnchor = Mirror(built.hingeAnchors[i].connectedAnchorPos, mirrored);
        }

        for (var i = 0; i < parts.Sliders.Length; i++)
        {
            var slider = parts.Sliders[i];
            (slider.LimitsOn, slider.LowerLimit, slider.UpperLimit) = built.initialSliders[i];
        }
    }

    private void PlaceColliders(BlockInitialStats.InitialStat built, bool mirrored)
    {
        for (var i = 0; i < parts.Colliders.Length; i++)
            parts.Colliders[i].Offset = Mirror(built.collidersOffsets[i], mirrored);

        for (var i = 0; i < parts.RootPolygons.Length; i++)
        {
            var points = built.polygonColliderPoints[i];
            parts.RootPolygons[i].Points =
                mirrored ? ImmutableArray.CreateRange(points, static point => Mirror(point, mirrored: true)) : points;
        }
    }

    /// <summary>A node's local pose.</summary>
    public readonly record struct TRANSFORM(Vector3 p, Quaternion q);
}
