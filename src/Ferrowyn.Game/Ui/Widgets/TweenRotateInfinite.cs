namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>Spins its object in real time, so also while the game is paused.</summary>
public sealed class TweenRotateInfinite : Component
{
    /// <summary>Degrees counter-clockwise.</summary>
    public float rotation { get; set; }

    /// <summary>Degrees per second.</summary>
    public float rotationSpeed { get; set; } = 45f;

    protected override void OnFrame()
    {
        rotation = Angles.Wrap(rotation + RealTime.Delta * rotationSpeed);
        Object.LocalRotation = Quaternion.FromEuler(Object.LocalRotation.Euler with { Z = rotation });
    }
}
