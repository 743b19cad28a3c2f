namespace Ferrowyn.Game.Ui.Screens;

/// <summary>The markers that show where the editor is touched, when the player has asked for them.</summary>
public sealed class TapMarkers
{
    private readonly UI ui;
    private readonly TapGesture tapLeft;

    /// <summary>Finds both markers under the design screen's root, and hides them.</summary>
    public TapMarkers(UI ui, SceneObject root)
    {
        this.ui = ui;
        tapLeft = root.Part<TapGesture>(DesignParts.TapLeft);
        tapRight = root.Part<TapGesture>(DesignParts.TapRight);
        tapLeft.Object.Active = tapRight.Object.Active = false;
    }

    public TapGesture tapRight { get; }

    /// <summary>Shows a marker over a point of the world.</summary>
    public void ShowTap(TapGesture tap, Vector3 p)
    {
        if (!ui.visibleTapGesture)
            return;

        tap.Object.LocalPosition = ui.WorldToUI(p);
        tap.Show();
    }

    /// <summary>Shows one finger's marker.</summary>
    public void ShowTap(Vector3 p)
    {
        if (!ui.visibleTapGesture)
            return;

        ShowTap(tapRight, p);
        tapLeft.Hide();
    }

    /// <summary>Shows two fingers' markers, the left one on the point further left.</summary>
    public void ShowTap(Vector3 p0, Vector3 p1)
    {
        if (!ui.visibleTapGesture)
            return;

        var (left, right) = p1.X < p0.X ? (p1, p0) : (p0, p1);
        ShowTap(tapLeft, left);
        ShowTap(tapRight, right);
    }

    public void HideTap()
    {
        if (!ui.visibleTapGesture)
            return;

        tapLeft.Hide();
        tapRight.Hide();
    }
}
