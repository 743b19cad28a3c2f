namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>A push button that is held by a pointer or a key, and that a mask covers while it cools down.</summary>
public sealed class JoystickButton : Component, IPressTarget
{
    private Picture background = null!;
    private Picture mask = null!;
    private Sprite? normal;
    private bool isHeldByPointer;
    private bool isHeldByKey;

    /// <summary>Asked every frame for the cooldown: 1 when just used, 0 when ready.</summary>
    public Func<float>? onUpdate { get; set; }

    public Action? onPressed { get; set; }

    public Action? onReleased { get; set; }

    public Sprite? pressed { get; init; }

    /// <summary>Whether a pointer can press it.</summary>
    public bool activated { get; private set; } = true;

    /// <summary>A key counts during the cooldown too, so that one pressed a moment early still fires.</summary>
    public void HoldByKey(bool isHeld)
    {
        isHeldByKey = isHeld;
        if (isHeld)
            Press();
        else
            Release();
    }

    void IPressTarget.OnPress(PointerEvent pointer)
    {
        if (!activated)
            return;

        isHeldByPointer = true;
        Press();
    }

    void IPressTarget.OnRelease(PointerEvent pointer) => LiftPointer();

    protected override void OnCreate()
    {
        background = Object.Require<Picture>();
        mask = Object.Part<Picture>(ControlParts.CooldownMask);
        normal = background.Sprite;
    }

    protected override void OnFrame()
    {
        if (onUpdate?.Invoke() is not { } cooldown)
            return;

        mask.Fill = cooldown;
        mask.Object.Active = cooldown > 0f;
        activated = !mask.Object.Active;
    }

    protected override void OnDisable()
    {
        if (isHeldByPointer)
            LiftPointer();
    }

    private void LiftPointer()
    {
        isHeldByPointer = false;
        Release();
    }

    private void Press()
    {
        onPressed?.Invoke();
        background.Sprite = mask.Sprite = pressed;
    }

    private void Release()
    {
        if (isHeldByPointer || isHeldByKey)
            return;

        onReleased?.Invoke();
        background.Sprite = mask.Sprite = normal;
    }
}
