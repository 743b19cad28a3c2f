namespace Ferrowyn.Game.Tutorial;

// Where the skip button stands: at its own place over the screens, and in the header of a dialog that stands open over
// them, left of its close button, since a dialog as large as the upgrade list leaves no other room.
public sealed partial class TutorialManager
{
    /// <summary>Between the skip button and a dialog's close button, in canvas units.</summary>
    private const float SkipGapToClose = 16f;

    /// <summary>Each dialog's header close button, looked up once; null for a dialog without one.</summary>
    private readonly Dictionary<Dialog, UiRect?> dialogCloseButtons = [];

    private UiRect? skipRect;
    private UiRect? layerRect;
    private Vector2 skipHome;

    private void FindSkipPlace()
    {
        layerRect = UI.Instance.layoutTutorial.Get<UiRect>();
        skipRect = skipButton?.Get<UiRect>();
        skipHome = skipRect?.AnchoredPosition ?? Vector2.Zero;
    }

    /// <summary>Follows the dialog on top, which rises into place as it opens, and goes home when it closes.</summary>
    private void PlaceSkipButton()
    {
        if (skipRect is null || layerRect is not { IsDestroyed: false, Object.Active: true } layer)
            return;

        var place = skipHome;
        if (TopCloseButton() is { } close)
        {
            var centre = layer.ScreenToLocal(close.WorldBounds.Center);
            var rightEdge = centre.X - close.Rect.Width / 2f - SkipGapToClose;
            var pivotToCentre = skipRect.Rect.Center;
            place = new Vector2(rightEdge - skipRect.Rect.Width / 2f, centre.Y) - pivotToCentre - layer.Rect.Max;
        }

        // Set only when it moves, since a new place lays the layer out again.
        if (place != skipRect.AnchoredPosition)
            skipRect.AnchoredPosition = place;
    }

    /// <summary>The close button in the header of the topmost dialog but the guide's speech, when it has one.</summary>
    private UiRect? TopCloseButton()
    {
        var shown = Dialog.Visibles;
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var dialog = shown[i];
            if (dialog is DialogTutorial || dialog.IsDestroyed || !dialog.Object.Active)
                continue;

            if (!dialogCloseButtons.TryGetValue(dialog, out var close))
            {
                close = dialog.Object.FindDescendant(Dialog.HeaderName)
                    ?.FindDescendant(ThemeParts.ButtonClose)?.Get<UiRect>();
                dialogCloseButtons[dialog] = close;
            }

            return close;
        }

        return null;
    }
}
