namespace Ferrowyn.Game.Economy.Buildings;

/// <summary>An icon in a bubble that bobs over a building and offers what the building has.</summary>
public class ResourceBubble : Component, IPressTarget
{
    /// <summary>The world height at which bubbles float.</summary>
    public const float height = 7.2f;

    private const float BobHeight = 8f;
    private const float DimmedAlpha = 0.6f;

    /// <summary>The part that bobs.</summary>
    public SceneObject bubble => field ??= Object.Part(BaseBubbleParts.ImageBubble);

    public Picture imageResource => field ??= Object.Part<Picture>(BaseBubbleParts.ImageResource);

    public Picture imageBubble => field ??= bubble.Require<Picture>();

    public Action? onTouch { get; set; }

    public bool clickToHide { get; set; } = true;

    /// <summary>An inactive bubble ignores taps. Setting this leaves its colour as it is.</summary>
    public bool activated { get; set; } = true;

    /// <summary>Dims the bubble while it is inactive.</summary>
    public void SetActivated(bool b)
    {
        if (activated == b)
            return;

        activated = b;
        var color = imageBubble.Color.WithAlpha(b ? 1f : DimmedAlpha);
        imageBubble.Color = color;
        imageResource.Color = color;
    }

    void IPressTarget.OnPress(PointerEvent pointer)
    {
        if (!activated)
            return;

        if (clickToHide)
            Object.Active = false;

        onTouch?.Invoke();
    }

    protected override void OnFrame() =>
        bubble.LocalPosition = new(0f, BobHeight * MathF.Sin(MathF.Tau * GameTime.Now), 0f);
}
