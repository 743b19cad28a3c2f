namespace Ferrowyn.Game.Tutorial;

// The tutorial's layer with its skip button, the pointing finger, the iris around a target, and the control channels.
public sealed partial class TutorialManager
{
    private const int ChannelCount = 9;
    private const string BlockerName = "Blocker";

    private readonly bool[] channelEnable = new bool[ChannelCount];
    private readonly List<Graphic> fingerImageChildsComponent = [];
    private SceneObject? skipButton;
    private SceneObject? finger;

    /// <summary>The finger's optional catcher of the presses around its tip, found once.</summary>
    private SceneObject? fingerBlocker;
    private Animator? fingerAnimator;
    private bool fingerPlaying = true;
    private SceneObject? irisObject;

    /// <summary>Lets a phase move the finger itself, by stopping its tapping.</summary>
    public bool FingerAnimation
    {
        set => SetFingerAnimation(value);
    }

    /// <summary>Sets up the phases and finds the tutorial's objects, once the screens are built.</summary>
    public void Initialize()
    {
        foreach (var phase in phases.Values)
            phase.OnInitialize();

        var ui = UI.Instance;
        finger = Util.Find(ui.Canvas, UI.FingerName);
        skipButton = Util.Find(ui.layoutTutorial, TutorialParts.ButtonSkip);
        SetSkipText();
        dialogCloseButtons.Clear();
        FindSkipPlace();
        fingerAnimator = finger?.Get<Animator>();
        if (finger is not null)
            fingerBlocker = Util.Find(finger, BlockerName);
        if (finger is not null)
            CollectDrawnParts(finger);

        irisObject = FirstDrawnPart(ui.effectIris);
        Util.UI.SetButtonListener(skipButton, ShowDialogSkipTutorial);
    }

    public void HideTutorialGuidance()
    {
        var ui = UI.Instance;
        skipButton?.Active = false;
        ui.layoutTutorial.Active = false;
        SetGuidanceParts(false);
    }

    public void ShowTutorialGuidance()
    {
        var ui = UI.Instance;
        ui.layoutTutorial.Active = true;
        SetGuidanceParts(true);
        skipButton?.Active = true;
        SetSkipText();
    }

    /// <param name="position">A point on the canvas, or in the world with <paramref name="isWorld"/>.</param>
    public void ShowFinger(Vector3 position, bool isWorld = false, float scale = 1f)
    {
        var ui = UI.Instance;
        if (finger is not null)
        {
            finger.Active = true;
            finger.Position = isWorld ? CanvasPointOf(position) : position;
            finger.LocalScale = new Vector3(scale, scale, 1f);
            finger.MoveToLastSibling();
        }

        ui.layoutTutorial.MoveToLastSibling();
    }

    public void ShowFinger(SceneObject target, bool isWorld = false, float scale = 1f)
    {
        if (finger is null)
            return;

        finger.Active = true;
        ShowFinger(target.Position, isWorld, scale);
    }

    public void HideFinger() => finger?.Active = false;

    public void SetFingerAnimation(bool b)
    {
        if (b == fingerPlaying)
            return;

        fingerAnimator?.Enabled = b;
        fingerPlaying = b;
    }

    public void ShowIrisEffect(SceneObject target, bool isWorld = false)
    {
        if (UI.Instance.effectIris is not { } iris)
            return;

        iris.Active = true;
        iris.MoveToLastSibling();
        iris.Position = isWorld ? CanvasPointOf(target.Position) : target.Position;
    }

    public void HideIrisEffect() => Registered<UI>.Value?.effectIris?.Active = false;

    /// <summary>The iris and the finger on a target. The blocker catches the presses around the finger.</summary>
    public void ShowFocus(SceneObject? target, bool isWorld = false, float scale = 1f, bool blocker = false)
    {
        if (target is null)
            return;

        ShowIrisEffect(target, isWorld);
        ShowFinger(target, isWorld, scale);
        fingerBlocker?.Active = blocker;
    }

    public void HideFocus()
    {
        HideIrisEffect();
        HideFinger();
    }

    public bool IsFocusVisible() => finger is { Active: true };

    public void ResetChannel() => Array.Fill(channelEnable, true);

    public void OnlyEnableChannel(int c)
    {
        Array.Fill(channelEnable, false);
        channelEnable[c] = true;
    }

    /// <summary>Whether the player may use a control channel, 0 standing for none.</summary>
    public bool GetChannel(int c) => channelEnable[c];

    private static Vector3 CanvasPointOf(Vector3 worldPoint)
    {
        var ui = UI.Instance;
        return ui.Canvas.PointToWorld(ui.WorldToUI(worldPoint));
    }

    // Also as the layer shows, and not only once, since a restart may have brought another language.
    private void SetSkipText() => Util.UI.SetText(skipButton, TutorialParts.TextSkip, L.Get("Tutorial skip"));

    private void SetGuidanceParts(bool active)
    {
        irisObject?.Active = active;
        foreach (var part in fingerImageChildsComponent)
            part.Object.Active = active;
    }

    /// <summary>The finger's own picture and those of its shown descendants.</summary>
    private void CollectDrawnParts(SceneObject go)
    {
        fingerImageChildsComponent.AddRange(go.GetAll<Graphic>());
        foreach (var child in go.Children)
        {
            if (child.Active)
                CollectDrawnParts(child);
        }
    }

    private static SceneObject? FirstDrawnPart(SceneObject? go)
    {
        if (go is null)
            return null;

        if (go.Get<Graphic>() is { } drawn)
            return drawn.Object;

        foreach (var child in go.Children)
        {
            if (child.Active && FirstDrawnPart(child) is { } found)
                return found;
        }

        return null;
    }
}
