namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>Keeps an interface object over a point of the world. Its parent's origin must be the canvas's.</summary>
public sealed class StickInWorld : Component
{
    public Vector3 position { get; set; }

    /// <summary>Whether it grows and shrinks with the world as the camera zooms.</summary>
    public bool scale { get; set; }

    /// <summary>The camera's half height at which it has its own size.</summary>
    public float scaleFactor { get; set; } = 5f;

    protected override void OnFrame()
    {
        Object.LocalPosition = UI.Instance.WorldToUI(position);
        if (scale)
            Object.LocalScale = new Vector2(scaleFactor / Camera.Main.HalfHeight).WithZ(1f);
    }
}
