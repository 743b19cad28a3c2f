namespace Ferrowyn.Scenario.Tests.Editor;

/// <summary>
/// A player's vehicle laid out in the design area, with the editor picking blocks and the camera held to the area,
/// as the design screen has them. The base screen's own controls stay at its edges, out of the way.
/// </summary>
public abstract class EditorScene : IDisposable
{
    protected const Block.Slot Hangar = Block.Slot.Hangar1;

    protected EditorScene()
    {
        // The base's own camera move comes first.
        Game.RunSeconds(3);
        Manager.Clear();
        Manager.EnableChangedCheck(true);
        var loaded = false;
        Manager.documents.LoadMine(Hangar, Vector3.Zero, _ => loaded = true);
        Game.RunUntil(() => loaded);
        Manager.grouping.RebuildAll();
        Snapshot.Instance.Clear();
        Snapshot.Instance.Take();

        Editor.pickBlockEnabled = true;
        Editor.SetCameraLimit(-6f, 27f, -2f);
        Camera.Main.HalfHeight = 6f;
        Editor.SetCamera(new Vector3(8f, 5f, 0f));
        Game.RunFrames(2);
    }

    protected static BlockManager Manager => BlockManager.Instance;

    protected static Manipulation Editor => Manipulation.Instance;

    protected static int UndoSteps => Snapshot.Instance.GetCount();

    protected GameDriver Game { get; } = GameDriver.AtBase();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Vector2 OnScreen(Vector2 worldPoint) => Camera.Main.WorldToScreen(worldPoint);

    protected static Vector2 OnScreen(Block block) => OnScreen(block.BoundsCenter);

    protected static Block First(string classID) => Manager.blocks.First(block => block.info.ClassID == classID);

    /// <summary>The link points that show a ring, which says that they are free and near the dragged block.</summary>
    protected static List<Link> Glowing() =>
        [.. Manager.blocks.SelectMany(block => block.links)
            .Where(link => link.Object.Children.ToArray().Any(child => child.Active))];

    /// <summary>Presses on a block and moves just past the distance that makes a press a drag.</summary>
    /// <returns>Where the mouse is now, in the world.</returns>
    protected Vector2 Grab(Block block)
    {
        var start = block.BoundsCenter;
        Game.MouseDown(OnScreen(start));
        var past = start + new Vector2(Manipulation.dragThreshold + 0.1f, 0f);
        Game.MoveMouse(OnScreen(past));
        return past;
    }

    /// <summary>Lets go of the mouse. The editor hears of it in the frame after the one in which it lifts.</summary>
    protected void Release()
    {
        Game.MouseUp();
        Game.RunFrames(1);
    }

    /// <summary>Moves the held mouse, a little every frame, to a point of the world.</summary>
    protected void GlideTo(Vector2 worldPoint, int frames = 10) => Game.GlideMouse(OnScreen(worldPoint), frames);
}
