namespace Ferrowyn.Game.Blocks;

/// <summary>
/// A block's link points: found once in its template, counted, examined after every move in the design, and walked
/// through to the blocks that they lead to.
/// </summary>
public sealed class BlockLinkPoints(Block block)
{
    private const float LinkDepth = -0.03f;
    private const float PinDepth = -0.01f;
    private const float AttachEffectSeconds = 2f;

    /// <summary>Saved vehicles name a link point by its place here, so a template's order must never change.</summary>
    public List<Link> links { get; } = [];

    /// <summary>Whether the last snapping move jumped onto a link point.</summary>
    public bool Snapped { get; set; }

    public Link? GetLink(int index) => index >= 0 && index < links.Count ? links[index] : null;

    public int GetConnectedLinkCount()
    {
        var count = 0;
        foreach (var link in links)
        {
            if (link.Connected is not null)
                count++;
        }

        return count;
    }

    /// <summary>Counts only the link points that have a partner.</summary>
    public int GetLinkCount() => GetConnectedLinkCount();

    public bool IsConnected() => GetConnectedLinkCount() > 0;

    public void DisconnectAll(bool effect)
    {
        foreach (var link in links)
            link.Disconnect(effect);
    }

    public void RelinkAll() => links.ForEach(static link => link.Relink());

    /// <summary>Cuts the links that the player has marked for it.</summary>
    public void CheckDisabledLink()
    {
        foreach (var link in links)
        {
            if (link.type != Link.Type.Disable)
                continue;

            link.type = Link.Type.Fixed;
            link.Disconnect(effect: false);
        }
    }

    public void _UpdateLinkSpriteByTransform() => links.ForEach(static link => link._UpdateSpriteByTransform());

    /// <summary>This block and all that links lead to, by uid.</summary>
    public Dictionary<int, Block> GetLinkedAllBlocks()
    {
        var found = new Dictionary<int, Block>();
        GetLinkedAllBlocks(found);
        return found;
    }

    /// <inheritdoc cref="GetLinkedAllBlocks()"/>
    public void GetLinkedAllBlocks(Dictionary<int, Block> map)
    {
        if (!map.TryAdd(block.uid, block))
            return;

        foreach (var link in links)
            link.Connected?.Parent.GetLinkedAllBlocks(map);
    }

    public List<Block> GetLinkedAllBlockList() => [.. GetLinkedAllBlocks().Values];

    /// <summary>Spreads a group id through the links, over the blocks that have none.</summary>
    public void SetGroupRecursively(int group)
    {
        if (block.groupid != -1 || group == -1)
            return;

        block.groupid = group;
        foreach (var link in links)
            link.Connected?.Parent.SetGroupRecursively(group);
    }

    /// <summary>Holds rigid the chains of two or more pin links that lead away from this block.</summary>
    public void CheckLockedLinks()
    {
        var search = new LockedLinkSearch(block);
        foreach (var link in links)
            search.LockChainFrom(link);
    }

    /// <summary>
    /// The nearest free link point within a distance, for which 0 means <see cref="Block.linkDistance"/>.
    /// </summary>
    public Link? FindAvailableLink(Vector2 p, float minLinkDistance = 0f)
    {
        var radius = minLinkDistance == 0f ? Block.linkDistance : minLinkDistance;
        Link? nearest = null;
        var least = float.MaxValue;
        foreach (var link in links)
        {
            var distance = Vector2.Distance(link.Point, p);
            if (link.Connected is null && distance <= radius && distance < least)
                (nearest, least) = (link, distance);
        }

        return nearest;
    }

    /// <summary>After a move: connects the link points that now touch others, and parts those pulled away.</summary>
    public void LinkIntersection(Block.LinkCheck linkCheck, bool toast, bool autosnap)
    {
        if (linkCheck == Block.LinkCheck.None)
            return;

        var linked = autosnap && SnapToNearestLink(linkCheck);
        var unlinked = false;
        foreach (var link in links)
        {
            if (link.Connected is { } partner)
                unlinked |= IsCandidate(partner.Parent, linkCheck) && TearIfPulledApart(link, partner);
            else
                linked |= ConnectIfTouching(link, linkCheck);
        }

        if (!linked && !unlinked)
            return;

        if (toast)
            Toast.Instance.Add(linked ? L.Get("Toast:Linked") : L.Get("Toast:Unlinked"));

        SimpleAudioClips.Instance.Play(linked ? "block_linked" : "block_unlinked");
        UI.Instance.RefreshSubMenu();
    }

    internal void FindLinkRecursively(SceneObject node)
    {
        foreach (var child in node.Children)
        {
            FindLinkRecursively(child);
            if (child.Name.StartsWith(Link.NamePrefix, StringComparison.Ordinal))
            {
                var link = child.GetOrAdd<Link>();
                link.JoinBlock(block, index: links.Count);
                links.Add(link);
                child.LocalPosition = child.LocalPosition with { Z = LinkDepth };
            }
            else if (child.Name.StartsWith("pin", StringComparison.Ordinal))
            {
                child.LocalPosition = child.LocalPosition with { Z = PinDepth };
            }
        }
    }

    private static void Attach(Link own, Link other)
    {
        Link.Connect(other, own);
        Effects.Play("FX_Pin_Attach", own.Object.Position, AttachEffectSeconds);
    }

    private bool IsCandidate(Block other, Block.LinkCheck linkCheck) =>
        other != block && (linkCheck != Block.LinkCheck.OtherGroup || other.groupid != block.groupid);

    private bool SnapToNearestLink(Block.LinkCheck linkCheck)
    {
        Snapped = false;
        (Link Own, Link Other)? best = null;
        var least = float.MaxValue;
        foreach (var link in links)
        {
            if (link.Connected is null
                && FindPartner(link, linkCheck, Block.extendedSnap, nearerThan: least) is { } found)
            {
                (best, least) = ((link, found), link.DistanceTo(found));
            }
        }

        if (best is not var (own, other))
            return false;

        Attach(own, other);
        Snapped = true;
        block.SnapCameraEffect(own, sign: 1f);
        block.Move((other.Point - own.Point).WithZ(0f), Block.LinkCheck.All);
        return true;
    }

    private bool ConnectIfTouching(Link link, Block.LinkCheck linkCheck)
    {
        if (FindPartner(link, linkCheck, extended: false, nearerThan: float.MaxValue) is not { } other)
            return false;

        Attach(link, other);
        return true;
    }

    private bool TearIfPulledApart(Link link, Link partner)
    {
        if (link.DistanceTo(partner) <= Block.unlinkDistance)
            return false;

        block.SnapCameraEffect(link, sign: -1f);
        link.Disconnect(effect: false);
        return true;
    }

    /// <summary>A free link point of the first block around one of ours that has one in reach.</summary>
    private Link? FindPartner(Link link, Block.LinkCheck linkCheck, bool extended, float nearerThan)
    {
        using var hits = ScratchList<Collider>.Rent();
        var radius = extended ? Block.extendedLinkDistance : Block.linkDistance;
        if (extended)
            PhysicsWorld.OverlapBox(Rect.FromCenter(link.Point, new Vector2(2f * radius)), hits.Items);
        else
            PhysicsWorld.OverlapPoint(link.Point, hits.Items);

        foreach (var hit in hits.Items)
        {
            if (Block.GetBlock(hit.Object) is { } candidate
                && IsCandidate(candidate, linkCheck)
                && candidate.FindAvailableLink(link.Point, radius) is { } other
                && link.DistanceTo(other) < nearerThan)
            {
                return other;
            }
        }

        return null;
    }
}
