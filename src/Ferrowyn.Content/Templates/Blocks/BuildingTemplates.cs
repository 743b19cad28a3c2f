/*
 * Assembles five base buildings as scene objects, each with a kinematic body, a polygon collider,
 * a looping idle animation and sprite children. Each public method hands its outline, clip and
 * parts to Building, which moves them from foot-based coordinates to ones around the object's
 * origin, and then adds the building's own behaviour where it has one. Clips and parts meet only
 * by name: the name given to On has to equal that of a part, so rename both together. A smaller z
 * lies nearer the viewer.
 */
namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>The buildings of the base, and the headquarters of a battle.</summary>
/// <remarks>
/// They stand 6 units apart, under bubbles at a height of 7.2. Parts are placed from the middle of a building's foot.
/// </remarks>
[Templates]
public static class BuildingTemplates
{
    /// <summary>Buildings are put down with their origin this high, so one that has it there does not drop.</summary>
    private const float PlacedHeight = 3.3f;

    /// <summary>Soldiers appear at the origin of the headquarters, which therefore lies in its doorway.</summary>
    private const float DoorwayHeight = 0.8f;

    /// <summary>The stall stands where a fifth building would, so that its bubbles have room of their own.</summary>
    private const float MarketX = -6f;

    /// <summary>
    /// In front of the picture at 0, yet still behind the link markers at -0.03.
    /// </summary>
    private const float InFront = -0.02f;
    private const float Behind = 0.02f;

    /// <summary>
    /// With the origin 0.8 above the foot, the dish given at 4.16 ends up at 3.36. Dish and flag
    /// both end their four seconds on the value they began with, so the loop shows no jump.
    /// </summary>
    public static SceneObject BlockHeadquarter() => Building(
        "building_headquarter",
        DoorwayHeight,
        [new(-2.3f, 0f), new(2.3f, 0f), new(2.1f, 2.4f), new(1.3f, 3.85f), new(-1.15f, 3.85f), new(-2.1f, 2.4f)],
        Idle()
            .On("dish").Angle((0f, 30f), (2f, -35f), (4f, 30f))
            .On("flag").ScaleX((0f, 1f), (0.6f, 0.85f), (1.4f, 1f), (2.1f, 0.9f), (2.7f, 1f), (3.4f, 0.82f), (4f, 1f)),
        Part("dish", "building_dish", 0.28f, 4.16f),
        Part("flag", "building_headquarter_flag", -1.68f, 4.56f, Behind)).With(new SoldierSpawner());

    /// <summary>
    /// The reels snap from -144 back to 0 degrees at each loop, which stays unseen only if their
    /// picture looks the same after that turn, as one with five equal spokes does. The two rows of
    /// bulbs have opposite keys, so one is lit while the other is dark.
    /// </summary>
    public static SceneObject BlockTheater() => Building(
        "building_theater",
        PlacedHeight,
        Box(halfWidth: 2.4f, height: 4.25f),
        Idle()
            .On("reelLeft").Angle((0f, 0f), (1f, -144f, Ease.Linear))
            .On("reelRight").Angle((0f, 0f), (1f, -144f, Ease.Linear))
            .On("bulbsOdd").Active((0f, true), (0.5f, false))
            .On("bulbsEven").Active((0f, false), (0.5f, true)),
        Part("reelLeft", "building_theater_reel", -0.52f, 5.28f, Behind),
        Part("reelRight", "building_theater_reel", 0.36f, 5.28f, Behind),
        Part("bulbsOdd", "building_theater_bulbs", -0.2f, 2.14f),
        Part("bulbsEven", "building_theater_bulbs", 0.2f, 2.14f)).With(new Theater());

    /// <summary>It has no <see cref="Plant"/>: a block gets that from its record.</summary>
    public static SceneObject BlockGoldMine() => Building(
        "building_mine",
        PlacedHeight,
        [new(-2.6f, 0f), new(2.6f, 0f), new(1.3f, 3f), new(0f, 3.55f), new(-1f, 3.4f), new(-2f, 2.5f)],
        Idle()
            .On("wheel").Angle((0f, 0f), (2.4f, -300f), (3f, -300f), (5.4f, 0f), (6f, 0f))
            .On("cart").X((0f, 0f), (2.4f, 0.9f), (3f, 0.9f), (5.4f, 0f))
            .On("glintHigh").Scale((1f, 0f), (1.3f, 1f), (1.7f, 0f))
            .On("glintLow").Scale((3.6f, 0f), (3.9f, 1f), (4.3f, 0f)),
        Part("wheel", "building_mine_wheel", 0.44f, 4.72f),
        Part("cart", "building_mine_cart", 1.1f, 0.12f),
        Part("glintHigh", "building_glint", -1.4f, 2.36f),
        Part("glintLow", "building_glint", 2f, 1.62f));

    /// <summary>
    /// The dish sweeps for 2.5 seconds, holds for one, sweeps back by 6 and rests until 7; the
    /// repeated values make the pauses. The fumes come from Place, not Part, as they need an
    /// emitter and no sprite of their own.
    /// </summary>
    public static SceneObject BlockLaboratory() => Building(
        "building_laboratory",
        PlacedHeight,
        Box(halfWidth: 2.4f, height: 2.9f),
        Idle().On("dish").Angle((0f, -35f), (2.5f, 15f), (3.5f, 15f), (6f, -35f), (7f, -35f)),
        Part("dish", "building_dish", 1.24f, 4.28f),
        Place("fumes", -1.24f, 5.2f, Behind).With(new ParticleEmitter
        {
            Sprite = Art.Sprite("building_bubble"),
            Rate = 2.5f,
            Life = (1f, 1.6f),
            Direction = (70f, 110f),
            Speed = (0.5f, 0.8f),
            Size = (0.16f, 0.36f),
            AlphaOverLife = [(0.8f, 1f), (1f, 0f)],
        })).With(new Laboratory
        {
            icon = Art.Sprite("ui_icon_laboratory"),
            icon_dis = Art.Sprite("ui_icon_laboratory_disable"),
        });

    /// <summary>The market's stall stands beside the depot, and carries its own bubbles.</summary>
    public static SceneObject BlockSupplyDepot() => Building(
        "building_depot",
        PlacedHeight,
        [new(-2.4f, 0f), new(2.6f, 0f), new(2.1f, 2.3f), new(1.1f, 3.6f), new(-1.5f, 3.6f), new(-2.4f, 2.3f)],
        Idle()
            .On("load").Angle((0f, -7f), (1.6f, 7f), (3.2f, -7f))
            .On("trader").X((0f, -0.08f), (1.6f, 0.08f), (3.2f, -0.08f))
            .ScaleY((0f, 1f), (0.8f, 1.06f), (1.6f, 1f), (2.4f, 1.06f), (3.2f, 1f)),
        Part("load", "building_depot_load", 1.92f, 4.76f),
        Part("Market", "building_market", MarketX, 0f, Behind)
            .With(new PolygonCollider { Points = [.. Box(halfWidth: 2.1f, height: 4f)] }, new ExchangeMarket())
            .With(Part("trader", "building_market_trader", 0f, 1.36f)))
        .With(new SupplyDepot { icon = Art.Sprite("ui_icon_supply") });

    /// <summary>
    /// Expects outline and parts measured from the middle of the foot, and moves the parts it is
    /// given in place. Pass newly made parts, since one used twice would be shifted twice.
    /// </summary>
    private static SceneObject Building(
        string sprite, float originHeight, Vector2[] outline, MotionClip idle, params SceneObject[] parts)
    {
        // The foot as seen from the origin: a height of 3.3 gives (0, -3.3), so a roof corner at
        // 4.25 comes to 0.95.
        var foot = new Vector2(0f, -originHeight);
        var building = new SceneObject("Building").With(
            new Body { IsKinematic = true, IsRotationLocked = true },
            new PolygonCollider { Points = [.. outline.Select(corner => corner + foot)] },
            new Animator(idle));

        // The main picture goes through the same shift as the parts, so that it stays aligned with
        // them and with the collider.
        foreach (var part in parts.Prepend(Part("picture", sprite, 0f, 0f, depth: 0f)))
        {
            // Adding a z of 0 keeps the part's depth. Children of a part move with it, so the
            // trader's 1.36 stays measured from the foot of the stall.
            part.LocalPosition += foot.WithZ(0f);
            building.With(part);
        }

        return building;
    }

    /// <summary>
    /// A new clip for each call, because the callers go on to add their own tracks to it.
    /// </summary>
    private static MotionClip Idle() => new MotionClip("idle").Looping();

    /// <summary>
    /// Corners run counter-clockwise from the lower left, like the outlines written by hand, with
    /// the lower edge on the foot at 0.
    /// </summary>
    private static Vector2[] Box(float halfWidth, float height) =>
        [new(-halfWidth, 0f), new(halfWidth, 0f), new(halfWidth, height), new(-halfWidth, height)];

    private static SceneObject Place(string name, float x, float y, float depth) =>
        new(name) { LocalPosition = new(x, y, depth) };

    private static SceneObject Part(string name, string sprite, float x, float y, float depth = InFront) =>
        Place(name, x, y, depth).With(new SpriteView { Sprite = Art.Sprite(sprite) });
}
