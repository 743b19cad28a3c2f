namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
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
        parts.RestAnimators(mirrored);
        parts.PlaceNodes(built, mirrored);

        // After the nodes, because writing an anchor makes the present pose the joint's zero.
        parts.PlaceJoints(built, mirrored);
        parts.PlaceColliders(built, mirrored);
        RefreshChildrenTransform();
    }

    public void SaveChildrenTransform() => parts.SaveChildrenTransform();

    /// <inheritdoc cref="BlockTemplateParts.RefreshChildrenTransform"/>
    public void RefreshChildrenTransform() => parts.RefreshChildrenTransform();

    public void RestoreChildrenTransform() => parts.RestoreChildrenTransform();

    /// <summary>A node's local pose.</summary>
    public readonly record struct TRANSFORM(Vector3 p, Quaternion q);
}
