/*
 * Stiffens the pinned joints around a start block. Each walk goes depth-first from one of its link
 * points, collecting pins, and two or more get their springs forced on. Pins and visited blocks
 * are cleared per walk, but searchedLinks persists, so a loop isn't walked again from its other
 * end.
 */
namespace Ferrowyn.Game.Blocks;

/// <summary>Walks the links outwards from one block, and gathers the pins on each walk.</summary>
internal sealed class LockedLinkSearch(Block start)
{
    private readonly List<Link> lockedLinks = [];
    private readonly HashSet<int> searchedBlocks = [];

    /// <summary>The start's link points through which a walk came back. They start none themselves.</summary>
    private readonly bool[] searchedLinks = new bool[start.links.Count];

    public void LockChainFrom(Link link)
    {
        if (link.Connected is null || link.type == Link.Type.Wheel || searchedLinks[link.Index])
            return;

        lockedLinks.Clear();
        searchedBlocks.Clear();
        SearchLockedLinks(link);
        if (lockedLinks.Count >= 2)
            lockedLinks.ForEach(static pin => pin.ForceJointEnable());
    }

    private static bool MovesItsLinks(Block block) =>
        block.info.ClassID.Contains("Motor", StringComparison.Ordinal)
        || block.info.ClassID.Contains("Slider", StringComparison.Ordinal);

    private void SearchLockedLinks(Link link)
    {
        if (link.Connected is not { Parent: var next } entry)
            return;

        searchedBlocks.Add(link.Parent.uid);
        // Ends the branch before its pin is counted, except on links touching the start.
        if (MovesItsLinks(next) && next != start && link.Parent != start)
            return;

        // Precedes the visited check so that a loop's closing pin counts: start-B-C-start, all
        // pins, yields three.
        if (link.type == Link.Type.Pin)
            lockedLinks.Add(link);

        if (searchedBlocks.Contains(next.uid))
        {
            if (next == start)
                searchedLinks[entry.Index] = true;

            return;
        }

        foreach (var onward in next.links)
        {
            if (onward != entry)
                SearchLockedLinks(onward);
        }
    }
}
