/*
 * Builds a small physics yard and limits how many boxes it holds. OnStart puts a camera on the
 * component's own object, lays a floor without a Body and drops the first boxes; later calls of
 * Drop add more. The queue is in order of age, so the oldest box goes when there are too many.
 */
namespace Ferrowyn.Desktop.Showcase;

/// <summary>A camera on a floor, onto which boxes fall.</summary>
internal sealed class BoxYard(Sprite boxSprite) : Component
{
    private const int FirstBoxes = 12;
    private const int MostBoxes = 120;
    private const float CenterX = -2.8f;

    private static readonly Sprite FloorSprite = Sprite.FromSvg("floor", """
        <svg xmlns="http://www.w3.org/2000/svg" width="1100" height="60">
          <rect x="2" y="2" width="1096" height="56" rx="10" fill="#5fb548" stroke="#1d2430" stroke-width="4"/>
        </svg>
        """);

    private readonly Queue<SceneObject> boxes = new();

    public void Drop(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The sine keeps x within 2 of the centre, from -4.8 to -0.8. Each box starts 1 above
            // the last, so boxes 0.7 tall do not overlap within a drop.
            var place = new Vector2(CenterX + 2f * MathF.Sin(i * 2.4f + GameTime.Now), 6f + i);
            boxes.Enqueue(Slab("Box", boxSprite, place, new Vector2(0.7f)).With(new Body()).EnterScene());
            if (boxes.Count > MostBoxes)
                boxes.Dequeue().Destroy();
        }
    }

    protected override void OnStart()
    {
        Object.With(new Camera { Background = Color.FromRgb(0x7db8ea) });
        Slab("Floor", FloorSprite, new Vector2(CenterX, -4.4f), new Vector2(11f, 0.6f)).EnterScene();
        Drop(FirstBoxes);
    }

    /// <summary>
    /// The sprite sits on a scaled child, so fitting it to the size leaves the collider unscaled.
    /// </summary>
    private static SceneObject Slab(string name, Sprite sprite, Vector2 place, Vector2 size) =>
        new SceneObject(name) { Position = place.WithZ(0f) }
            .With(new BoxCollider { Size = size })
            .With(new SceneObject("Look") { LocalScale = (size / sprite.Bounds.Size).WithZ(1f) }
                .With(new SpriteView { Sprite = sprite }));
}
