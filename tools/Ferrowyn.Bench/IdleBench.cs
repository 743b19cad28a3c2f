/*
 * Measures managed allocation per frame by reading the thread's allocation counter before and
 * after 300 frames of a scene with nothing left to do. Measure first puts a yard of crates and a
 * menu into the scene, then runs uncounted frames so that start-up work and the crates' settling
 * stay out of the figure. Only what the calling thread allocates is counted.
 */
using System.Globalization;

namespace Ferrowyn.Bench;

/// <summary>What a whole frame allocates, drawing included, while the scene and the interface stand still.</summary>
internal static class IdleBench
{
    private const int CrateCount = 24;
    private const int RowCount = 30;
    private const int SettlingFrames = 300;
    private const int CountedFrames = 300;

    private static readonly Vector2 ButtonSize = new(240f, 56f);

    public static IEnumerable<Figure> Measure()
    {
        using var window = new BenchWindow();
        Yard().EnterScene();
        Menu().EnterScene();
        for (var i = 0; i < SettlingFrames; i++)
            window.RunFrame();

        // This counter only grows, whatever the collector frees, so the difference holds even if a
        // collection runs between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < CountedFrames; i++)
            window.RunFrame();

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return [new Figure("idle_bytes_per_frame", bytes / (double)CountedFrames)];
    }

    /// <summary>Crates that rest on a tiled floor, two high.</summary>
    private static SceneObject Yard()
    {
        // The same 32 by 1 stretches the floor and repeats its texture, so the tiles are not
        // stretched with it.
        var tiles = new Vector2(32f, 1f);
        var floor = Plate("Floor", new Vector2(0f, -3f), new SpriteView { TextureScale = tiles });
        floor.LocalScale = tiles.WithZ(1f);

        var crates = Enumerable.Range(0, CrateCount).Select(i =>
        {
            var color = new Color(i / (float)CrateCount, 0f, 0f);
            var view = new SpriteView { Material = Material.AddColor, Color = color };
            // Whole-number division pairs the crates into columns: 4 and 5 both stand at x = -5,
            // at heights -2.5 and -2.
            return Plate("Crate", new Vector2(i / 2 - 7f, -2.5f + i % 2 * 0.5f), view).With(new Body());
        });
        return new SceneObject("Yard").With(floor).With([.. crates]);
    }

    private static SceneObject Plate(string name, Vector2 place, SpriteView view)
    {
        // The sprite must be set before the collider is made, which takes its size from the
        // sprite's bounds.
        view.Sprite = BenchArt.Plates[0];
        return new SceneObject(name) { Position = place.WithZ(0f) }
            .With(view, new BoxCollider { Size = view.Sprite.Bounds.Size });
    }

    private static SceneObject Menu() =>
        new SceneObject("Canvas").With(new Canvas()).With(
            Node("Title", new Vector2(600f, 60f), new Vector2(0f, 310f))
                .With(new Label { Text = "Ferrowyn <color=orange>Skirl</color>", RichText = true, FontSize = 40f }),
            TextButton("Match", new Vector2(-400f, 200f)),
            TextButton("Hangar", new Vector2(-400f, 120f)),
            ScrollList(new Vector2(400f, 50f)));

    private static SceneObject ScrollList(Vector2 place)
    {
        var rows = Enumerable.Range(1, RowCount).Select(row => TextButton(row.ToString(CultureInfo.InvariantCulture)));
        // The content is anchored across the list's top edge with its pivot there, so it grows
        // downwards. Thirty buttons 56 high make 1680 before gaps, far more than the 400 in view,
        // so the clip and the scrolling have work to do.
        return Node("List", new Vector2(280f, 400f), place)
            .With(new Picture { Sprite = BenchArt.Plates[0] }, new Clip(), new ScrollView())
            .With(new SceneObject("Content")
                .With(new UiRect { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.One, Pivot = new(0.5f, 1f) })
                .With(new ColumnLayout { Gap = 8f }, new SizeToContent())
                .With([.. rows]));
    }

    /// <summary>
    /// Rows of the list leave out the place, since the column layout sets it.
    /// </summary>
    private static SceneObject TextButton(string text, Vector2 place = default) =>
        Node("Button", ButtonSize, place)
            .With(new Picture { Sprite = BenchArt.Plates[2] }, new Button())
            .With(Node("Caption", ButtonSize).With(new Label { Text = text, Bold = true, OutlineWidth = 2f }));

    private static SceneObject Node(string name, Vector2 size, Vector2 place = default) =>
        new SceneObject(name).With(new UiRect { Size = size, AnchoredPosition = place });
}
