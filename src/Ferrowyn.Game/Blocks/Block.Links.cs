namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    private const float LinkDepth = -0.03f;
    private const float PinDepth = -0.01f;

    /// <summary>Saved vehicles name a link point by its place here, so a template's order must never change.</summary>
    public List<Link> links { get; } = [];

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
        if (!map.TryAdd(uid, this))
            return;

        foreach (var link in links)
            link.Connected?.Parent.GetLinkedAllBlocks(map);
    }

    public List<Block> GetLinkedAllBlockList() => [.. GetLinkedAllBlocks().Values];

    /// <summary>Spreads a group id through the links, over the blocks that have none.</summary>
    public void SetGroupRecursively(int group)
    {
        if (groupid != -1 || group == -1)
            return;

        groupid = group;
        foreach (var link in links)
            link.Connected?.Parent.SetGroupRecursively(group);
    }

    /// <summary>Holds rigid the chains of two or more pin links that lead away from this block.</summary>
    public void CheckLockedLinks()
    {
        var search = new LockedLinkSearch(this);
        foreach (var link in links)
            search.LockChainFrom(link);
    }

    private void FindLinkRecursively(SceneObject node)
    {
        foreach (var child in node.Children)
        {
            FindLinkRecursively(child);
            if (child.Name.StartsWith(Link.NamePrefix, StringComparison.Ordinal))
            {
                var link = child.GetOrAdd<Link>();
                link.JoinBlock(this, index: links.Count);
                links.Add(link);
                child.LocalPosition = child.LocalPosition with { Z = LinkDepth };
            }
            else if (child.Name.StartsWith("pin", StringComparison.Ordinal))
            {
                child.LocalPosition = child.LocalPosition with { Z = PinDepth };
            }
        }
    }
}
