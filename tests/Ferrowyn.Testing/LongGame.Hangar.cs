namespace Ferrowyn.Testing;

// The hangar's step, by mouse: a small frame is put on the back of the vehicle, then moved to another place there, then
// thrown away again, one change a visit; the design is saved by going back to the base.
public sealed partial class LongGame
{
    private const string ExtraType = "Frame";
    private const string ExtraClass = "Frame1x1";

    /// <summary>Where the extra frame is let go, from the place that it is snapped on to: behind it and higher.</summary>
    private static readonly Vector2 DropOffset = new(-2f, 2f);

    /// <summary>Whether the extra frame, the only one of its class on the vehicle, has been moved since it came.</summary>
    private bool extraMoved;

    private static List<Block> MyBlocks => BlockManager.Instance.GetMyBlocks(UI.Instance.currentSlot);

    /// <returns>Always true: a change costs nothing.</returns>
    private bool Redesign()
    {
        Game.ClickWhenFree("ButtonHangar");
        Game.WaitForHangar();
        var block = MyBlocks.Find(static mine => mine.info.ClassID == ExtraClass);
        if (block is null)
        {
            var target = RearFreeLink(besides: null);
            block = Game.TakeFromInventory(ExtraType, ExtraClass, target.Point + DropOffset);
            Game.SnapTo(block, Front(block), target);
            extraMoved = false;
        }
        else if (!extraMoved)
        {
            Game.SnapTo(block, Front(block), RearFreeLink(besides: block));
            extraMoved = true;
        }
        else
        {
            Game.WaitForBlocker();
            Game.ClickAt(Camera.Main.WorldToScreen(block.BoundsCenter));
            Game.ClickWhenFree("SubMenu/ButtonTrash");
            Require(!MyBlocks.Exists(static mine => mine.info.ClassID == ExtraClass), "The extra frame was not thrown away.");
        }

        Game.RunSeconds(0.5);

        // One picture of each kind of change: put on, moved and thrown away.
        if (Redesigns < 3)
            Game.Screenshot($"long-game-hangar-{Redesigns + 1}");

        var designed = new BlockManager.Document(MyBlocks);
        Game.ClickWhenFree("ButtonExit");
        Game.WaitForBase();
        Game.AssertAgreesWithStoredPlayer(designed);
        return true;
    }

    /// <summary>
    /// The highest free link point at the very back of the vehicle, where nothing stands in the way; with the extra
    /// frame on, one that none of its own link points lies on.
    /// </summary>
    private Link RearFreeLink(Block? besides)
    {
        List<Link> free = [.. MyBlocks.Where(mine => mine != besides)
            .SelectMany(static mine => mine.links)
            .Where(link => link.Connected is null
                && (besides is null || besides.links.TrueForAll(own => Vector2.Distance(link.Point, own.Point) > 0.5f)))];
        var back = free.Count > 0 ? free.Min(static link => link.Point.X) : 0f;
        return free.Where(link => link.Point.X < back + 0.1f).MaxBy(static link => link.Point.Y)
            ?? throw Game.Failure("The back of the vehicle has no free link point.");
    }

    /// <summary>The extra frame's lowest link point on its front, by which it holds on to the back of the vehicle.</summary>
    private static Link Front(Block block)
    {
        var front = block.links.Max(static link => link.Point.X);
        return block.links.Where(link => link.Point.X > front - 0.1f).MinBy(static link => link.Point.Y)!;
    }
}
