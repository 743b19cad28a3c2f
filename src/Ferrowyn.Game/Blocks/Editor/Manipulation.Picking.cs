namespace Ferrowyn.Game.Blocks.Editor;

// What a touch lands on: the interface, a block, a hand beside the selection, or a link point in pin edit mode.
public sealed partial class Manipulation
{
    /// <summary>In world units: how near a touch must come to a joint to change it in pin edit mode.</summary>
    private const float PinReach = 0.3f;

    private const float PinChangeSeconds = 0.66f;

    /// <summary>In front of the blocks and of the marker.</summary>
    private const float PinChangeDepth = -199f;

    public static bool IsPointOverUI(Vector2 p) => Canvas.HitTest(p) is not null;

    /// <summary>The block under a point of the screen, the nearest first; a hand gives the selection.</summary>
    public Block? Pick(Vector2 mousePosition)
    {
        using var hits = ScratchList<Collider>.Rent();
        PhysicsWorld.OverlapPoint(ScenePoint(mousePosition).XY, hits.Items);
        foreach (var hit in hits.Items)
        {
            // A sensor reaches past its block's outline, and scenery is no block at all: both let the touch through.
            if (BlockOf(hit) is { } block && (TargetBlockID == 0 || block.uid == TargetBlockID))
                return block;
        }

        return null;
    }

    private static Block? BlockOf(Collider collider)
    {
        if (collider.Object.Get<SelectionHand>() is { } hand)
            return hand.block;

        return collider.IsTrigger ? null : Block.GetBlock(collider.Object);
    }

    /// <summary>Changes the kind of the block's joint nearest the touch: Pin, Disable, Fixed and round again.</summary>
    private static void CycleNearestPin(Block block, Vector3 scenePoint)
    {
        Link? nearest = null;
        var least = PinReach;
        foreach (var link in block.links)
        {
            var distance = Vector2.Distance(link.Point, scenePoint.XY);
            if (link.Connected is not null && distance < least)
                (nearest, least) = (link, distance);
        }

        if (nearest is null)
            return;

        Effects.Play("fx_PinChange", nearest.Point.WithZ(PinChangeDepth), PinChangeSeconds);
        nearest.ToggleType();
        Toast.Instance.Add(L.Get("Toast:" + nearest.type));
        Snapshot.Instance.Take();
    }
}
