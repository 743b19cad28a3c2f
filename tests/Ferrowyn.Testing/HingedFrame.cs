namespace Ferrowyn.Testing;

/// <summary>A vehicle of square blocks on wheels, each block held to its neighbours by motorised hinges.</summary>
public sealed class HingedFrame
{
    public const float WheelRadius = 0.8f;

    private const float LinkTorque = 1000f;
    private const float WheelTorque = 300f;
    private const int ColumnsPerWheel = 6;

    private static readonly Surface Rubber = new("Rubber", Friction: 1f, Bounciness: 0f);

    /// <summary>Stands the frame on a floor at y 0, with its first column at x.</summary>
    /// <param name="isBraced">If not, the columns are joined by the bottom row alone.</param>
    public HingedFrame(float x, int columns, int rows, bool isBraced = true)
    {
        PhysicsWorld.SetLayersCollide(Layer, Layer, false);
        for (var i = 0; i < columns * rows; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var block = AddBody(x + column, WheelRadius + 0.5f + row, new BoxCollider());
            if (column > 0 && (isBraced || row == 0))
                Link(block, Blocks[i - 1], new Vector2(-0.5f, 0f));

            if (row > 0)
                Link(block, Blocks[i - columns], new Vector2(0f, -0.5f));

            Blocks.Add(block);
        }

        for (var column = 0; column < columns; column += ColumnsPerWheel)
        {
            var wheel = AddBody(x + column, WheelRadius, new CircleCollider { Radius = WheelRadius, Surface = Rubber });
            var axle = new Hinge { ConnectedAnchor = new(0f, -0.5f), MaxTorque = WheelTorque };
            axle.ConnectedBody = Blocks[column];
            Axles.Add(wheel.Object.Add(axle));
        }
    }

    public List<Body> Blocks { get; } = [];

    public List<Hinge> Links { get; } = [];

    public List<Hinge> Axles { get; } = [];

    /// <summary>Like the blocks of one side, the parts do not collide with each other.</summary>
    private static int Layer => Layers.Of("Vehicle");

    public void Drive(float degreesPerSecond)
    {
        foreach (var axle in Axles)
            (axle.MotorOn, axle.MotorSpeed) = (true, degreesPerSecond);
    }

    private static Body AddBody(float x, float y, Collider collider)
    {
        var body = new Body();
        new SceneObject("part") { LocalPosition = new(x, y, 0f), Layer = Layer }.With(body, collider).EnterScene();
        return body;
    }

    private void Link(Body block, Body neighbor, Vector2 anchor)
    {
        var hinge = new Hinge { ConnectedBody = neighbor, Anchor = anchor, ConnectedAnchor = -anchor, MotorOn = true };
        block.Object.With(hinge, new Spring(hinge));
        Links.Add(hinge);
    }

    /// <summary>Drives a hinge back at one degree a second for each degree that it is bent.</summary>
    private sealed class Spring(Hinge hinge) : Component
    {
        protected override void OnPhysicsStep() => (hinge.MaxTorque, hinge.MotorSpeed) = (LinkTorque, -hinge.Angle);
    }
}
