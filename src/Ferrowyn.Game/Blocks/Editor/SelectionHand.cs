namespace Ferrowyn.Game.Blocks.Editor;

/// <summary>
/// A pulsing hand beside the selection, which keeps its size on the screen at any zoom. Touching it picks the
/// selected block, so a small block can be held without covering it.
/// </summary>
public sealed class SelectionHand : Component
{
    /// <summary>In world units, out from the side of the selection's box and down from its centre.</summary>
    private const float Offset = 0.9f;

    /// <summary>Just before the camera, so the hand is in front of the blocks and the arrows.</summary>
    private const float DepthBeforeCamera = 9f;

    /// <summary>The hand's scale for each unit of the camera's half height.</summary>
    private const float ScalePerCameraSize = 0.2f;

    private const float PulsesPerSecondRadians = 5f;
    private const float PulseGrowth = 0.1f;
    private const float FaintestAlpha = 0.2f;
    private const float AlphaSwing = 0.4f;
    private const float GlowAlpha = 0.2f;

    private static readonly Color DraggingGlow = new(0.8f, 1f, 0.4f, GlowAlpha);
    private static readonly Color IdleGlow = Color.White.WithAlpha(GlowAlpha);

    private SpriteView? spriteRenderer;
    private SpriteView? spriteRendererHand;

    public Block? block { get; private set; }

    /// <summary>1 on the right of the selection, -1 on the left, mirrored.</summary>
    public float sign { get; set; } = 1f;

    /// <summary>Idle, then held.</summary>
    public Sprite?[] sprites { get; init; } = [];

    public void Set(Block? block)
    {
        Object.Active = block is not null;
        this.block = block;
        UpdatePosition();
    }

    public void SetDrag(bool on)
    {
        spriteRenderer?.Color = on ? DraggingGlow : IdleGlow;
        if (sprites.Length > 1)
            spriteRendererHand?.Sprite = sprites[on ? 1 : 0];
    }

    public void UpdatePosition()
    {
        if (block is null)
            return;

        var editor = Manipulation.Instance;
        var (extents, p) = (editor.GetSelectionExtents(), editor.GetSelectionPosition());
        var camera = Camera.Main;
        Object.Position = new Vector3(
            p.X + sign * (extents.X + Offset), p.Y - Offset, camera.Object.Position.Z + DepthBeforeCamera);

        var pulse = (MathF.Sin(PulsesPerSecondRadians * GameTime.Now) + 1f) / 2f;
        var scale = (1f + PulseGrowth * pulse) * ScalePerCameraSize * camera.HalfHeight;
        Object.LocalScale = new Vector3(sign * scale, scale, scale);
        var alpha = FaintestAlpha + AlphaSwing * pulse;
        spriteRenderer?.Color = spriteRenderer.Color.WithAlpha(alpha);
        spriteRendererHand?.Color = spriteRendererHand.Color.WithAlpha(alpha);
    }

    protected override void OnCreate()
    {
        spriteRenderer = Object.Get<SpriteView>();
        spriteRendererHand = Object.Part<SpriteView>(EditorParts.ImageHand);
    }

    protected override void OnStart()
    {
        if (block is null)
            Object.Active = false;
    }

    protected override void OnFrame() => UpdatePosition();
}
