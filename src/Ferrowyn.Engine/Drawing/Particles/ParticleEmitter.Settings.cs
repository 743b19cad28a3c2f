namespace Ferrowyn.Engine.Drawing.Particles;

// Lengths and directions are the object's own, so its scale, turn and mirroring apply to the whole effect.
public sealed partial class ParticleEmitter
{
    public bool PlaysOnActivation { get; set; } = true;

    /// <summary>Seconds for which it emits after <see cref="Play"/>.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    /// <summary>Whether it starts again, bursts included, each time <see cref="Duration"/> has passed.</summary>
    public bool Loops { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each world unit that the object travels, evenly along its way.</summary>
    public float RatePerUnit { get; set; }

    /// <summary>Particles that come all at once, at a time after the start.</summary>
    public (float Seconds, int Count)[] Bursts { get; set; } = [];

    public int MostParticles { get; set; } = 300;

    /// <summary>Whether live particles move with the object. Otherwise they stay behind in the world.</summary>
    public bool CarriesParticles { get; set; }

    /// <summary>The size of the box around the object in which particles start.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Degrees counter-clockwise from the object's x axis.</summary>
    public Spread Direction { get; set; } = (0f, 360f);

    /// <summary>How far out along its direction a particle starts.</summary>
    public Spread Radius { get; set; }

    /// <summary>Units a second. With a radius, a negative speed draws the particles inwards.</summary>
    public Spread Speed { get; set; }

    /// <summary>In seconds.</summary>
    public Spread Life { get; set; } = 1f;

    /// <summary>The width in units. The height keeps the sprite's proportions.</summary>
    public Spread Size { get; set; } = 1f;

    /// <summary>Degrees by which a particle is turned at its start.</summary>
    public Spread Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>The pull towards the world's floor, in units a second squared. Negative makes smoke rise.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly particles slow down: at 1, to about a third of their speed in a second.</summary>
    public float Drag { get; set; }

    /// <summary>Above 0 a particle points along its way, and is longer by what it travels in so many seconds.</summary>
    public float Stretch { get; set; }

    /// <summary>Without one, particles are plain squares.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, each particle takes a colour somewhere between <see cref="Color"/> and this.</summary>
    public Color? OtherColor { get; set; }

    /// <summary>Factors on the size, from birth (0) to death (1).</summary>
    public Keyframe<float>[] SizeOverLife { get; set; } = [(0f, 1f)];

    /// <summary>Factors on the colour, from birth (0) to death (1).</summary>
    public Keyframe<Color>[] ColorOverLife { get; set; } = [(0f, Color.White)];

    /// <summary>Factors on the alpha, from birth (0) to death (1).</summary>
    public Keyframe<float>[] AlphaOverLife { get; set; } = [(0f, 1f)];
}
