namespace Ferrowyn.Engine.Drawing.Particles;

/// <summary>One live particle, in the world's coordinates or, when it follows its emitter, in the emitter's.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Angle;
    public float Spin;
    public float Size;
    public float Age;
    public float Life;
    public Color Color;
}
