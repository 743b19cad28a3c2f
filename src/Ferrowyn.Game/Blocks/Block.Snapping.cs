namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    /// <summary>Free link points that come this near each other connect.</summary>
    public const float linkDistance = 0.12f;

    /// <summary>In the editor, partners that are moved further apart than this let go.</summary>
    public const float unlinkDistance = 0.12f;

    /// <summary>How far a dragged block jumps while <see cref="extendedSnap"/> is on.</summary>
    public const float extendedLinkDistance = 0.8f;

    private const float AttachEffectSeconds = 2f;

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

    /// <summary>Whether the last snapping move jumped onto a link point.</summary>
    public bool Snapped { get; set; }

    /// <summary>The nearest free link point within a distance, for which 0 means <see cref="linkDistance"/>.</summary>
    public Link? FindAvailableLink(Vector2 p, float minLinkDistance = 0f)
    {
        var radius = minLinkDistance == 0f ? linkDistance : minLinkDistance;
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
    public void LinkIntersection(LinkCheck linkCheck, bool toast, bool autosnap)
    {
        if (linkCheck == LinkCheck.None)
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

    private static void Attach(Link own, Link other)
    {
        Link.Connect(other, own);
        Effects.Play("FX_Pin_Attach", own.Object.Position, AttachEffectSeconds);
    }

    private bool IsCandidate(Block other, LinkCheck linkCheck) =>
        other != this && (linkCheck != LinkCheck.OtherGroup || other.groupid != groupid);

    private bool SnapToNearestLink(LinkCheck linkCheck)
    {
        Snapped = false;
        (Link Own, Link Other)? best = null;
        var least = float.MaxValue;
        foreach (var link in links)
        {
            if (link.Connected is null && FindPartner(link, linkCheck, extendedSnap, nearerThan: least) is { } found)
                (best, least) = ((link, found), link.DistanceTo(found));
        }

        if (best is not var (own, other))
            return false;

        Attach(own, other);
        Snapped = true;
        SnapCameraEffect(own, sign: 1f);
        Move((other.Point - own.Point).WithZ(0f), LinkCheck.All);
        return true;
    }

    private bool ConnectIfTouching(Link link, LinkCheck linkCheck)
    {
        if (FindPartner(link, linkCheck, extended: false, nearerThan: float.MaxValue) is not { } other)
            return false;

        Attach(link, other);
        return true;
    }

    private bool TearIfPulledApart(Link link, Link partner)
    {
        if (link.DistanceTo(partner) <= unlinkDistance)
            return false;

        SnapCameraEffect(link, sign: -1f);
        link.Disconnect(effect: false);
        return true;
    }

    /// <summary>A free link point of the first block around one of ours that has one in reach.</summary>
    private Link? FindPartner(Link link, LinkCheck linkCheck, bool extended, float nearerThan)
    {
        using var hits = ScratchList<Collider>.Rent();
        if (extended)
            PhysicsWorld.OverlapBox(Rect.FromCenter(link.Point, new Vector2(2f * extendedLinkDistance)), hits.Items);
        else
            PhysicsWorld.OverlapPoint(link.Point, hits.Items);

        foreach (var hit in hits.Items)
        {
            if (GetBlock(hit.Object) is { } block
                && IsCandidate(block, linkCheck)
                && block.FindAvailableLink(link.Point, extended ? extendedLinkDistance : linkDistance) is { } other
                && link.DistanceTo(other) < nearerThan)
            {
                return other;
            }
        }

        return null;
    }
}
