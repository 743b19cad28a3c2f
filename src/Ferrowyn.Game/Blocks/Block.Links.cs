namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    /// <summary>Free link points that come this near each other connect.</summary>
    public const float linkDistance = 0.12f;

    /// <summary>In the editor, partners that are moved further apart than this let go.</summary>
    public const float unlinkDistance = 0.12f;

    /// <summary>How far a dragged block jumps while <see cref="extendedSnap"/> is on.</summary>
    public const float extendedLinkDistance = 0.8f;

    /// <summary>Against which blocks the link points are examined after a move.</summary>
    public enum LinkCheck
    {
        None,
        All,
        OtherGroup,
    }

    public static bool extendedSnap
    {
        get => shared.ExtendedSnap;
        set => shared.ExtendedSnap = value;
    }

    public BlockLinkPoints LinkPoints { get; }

    /// <inheritdoc cref="BlockLinkPoints.links"/>
    public List<Link> links => LinkPoints.links;

    /// <inheritdoc cref="BlockLinkPoints.Snapped"/>
    public bool Snapped
    {
        get => LinkPoints.Snapped;
        set => LinkPoints.Snapped = value;
    }

    public Link? GetLink(int index) => LinkPoints.GetLink(index);

    public int GetConnectedLinkCount() => LinkPoints.GetConnectedLinkCount();

    /// <inheritdoc cref="BlockLinkPoints.GetLinkCount"/>
    public int GetLinkCount() => LinkPoints.GetLinkCount();

    public bool IsConnected() => LinkPoints.IsConnected();

    public void DisconnectAll(bool effect) => LinkPoints.DisconnectAll(effect);

    public void RelinkAll() => LinkPoints.RelinkAll();

    /// <inheritdoc cref="BlockLinkPoints.CheckDisabledLink"/>
    public void CheckDisabledLink() => LinkPoints.CheckDisabledLink();

    public void _UpdateLinkSpriteByTransform() => LinkPoints._UpdateLinkSpriteByTransform();

    /// <inheritdoc cref="BlockLinkPoints.GetLinkedAllBlocks()"/>
    public Dictionary<int, Block> GetLinkedAllBlocks() => LinkPoints.GetLinkedAllBlocks();

    /// <inheritdoc cref="BlockLinkPoints.GetLinkedAllBlocks()"/>
    public void GetLinkedAllBlocks(Dictionary<int, Block> map) => LinkPoints.GetLinkedAllBlocks(map);

    public List<Block> GetLinkedAllBlockList() => LinkPoints.GetLinkedAllBlockList();

    /// <inheritdoc cref="BlockLinkPoints.SetGroupRecursively"/>
    public void SetGroupRecursively(int group) => LinkPoints.SetGroupRecursively(group);

    /// <inheritdoc cref="BlockLinkPoints.CheckLockedLinks"/>
    public void CheckLockedLinks() => LinkPoints.CheckLockedLinks();

    /// <inheritdoc cref="BlockLinkPoints.FindAvailableLink"/>
    public Link? FindAvailableLink(Vector2 p, float minLinkDistance = 0f) =>
        LinkPoints.FindAvailableLink(p, minLinkDistance);

    /// <inheritdoc cref="BlockLinkPoints.LinkIntersection"/>
    public void LinkIntersection(LinkCheck linkCheck, bool toast, bool autosnap) =>
        LinkPoints.LinkIntersection(linkCheck, toast, autosnap);

    private void FindLinkRecursively(SceneObject node) => LinkPoints.FindLinkRecursively(node);
}
