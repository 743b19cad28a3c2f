/*
 * Picks one random shade for the whole tuft at start, then answers each trigger entry by raising
 * one of two animator flags, which a delayed call lowers again.
 */
namespace Ferrowyn.Game.Battle;

/// <summary>A tuft in a shade of its own, which bends away from whatever enters it.</summary>
public sealed class Grass : Component, ITriggerEnterListener
{
    public const string LeftFlag = "left";
    public const string RightFlag = "right";

    private const float ShadeRange = 0.2f;
    private const float PushSeconds = 0.1f;

    private readonly List<SpriteView> renderers = [];
    private Animator? animator;

    public Color randomColorBase { get; init; } = new(0.5f, 0.7f, 0.25f);

    public bool randomColor { get; init; } = true;

    public void OnTriggerEnter(Collider other)
    {
        if (animator is null)
            return;

        // The flag names the side the tuft bends to, so a body entering at X 5 against a tuft at X
        // 3 sets the left one. Equal positions fall to the right.
        animator.SetFlag(other.Object.Position.X > Object.Position.X ? LeftFlag : RightFlag, true);
        Util.CallDelayedTime(this, PushSeconds, Release);
    }

    protected override void OnCreate() => Object.CollectInSubtree(renderers);

    protected override void OnStart()
    {
        if (randomColor)
            Shade(ShadeRange * GameRandom.Range(-1f, 1f));

        animator = Object.Get<Animator>();
    }

    private void Shade(float offset)
    {
        // One offset goes to all three channels, which shifts brightness evenly across the views;
        // the default green of 0.7 ends between 0.5 and 0.9.
        foreach (var view in renderers)
            view.Color = new Color(randomColorBase.R + offset, randomColorBase.G + offset, randomColorBase.B + offset);
    }

    private void Release()
    {
        animator?.SetFlag(RightFlag, false);
        animator?.SetFlag(LeftFlag, false);
    }
}
