/*
 * Shows a dropdown's options as rows over the screen and writes the one picked back to the
 * dropdown. Open builds the rows, puts the sheet in the scene, places the panel, highlights the
 * current option and takes the focus, in that order. A changed row or Enter goes through Choose,
 * while Escape, a lost focus or the dropdown itself calls Close.
 */
namespace Ferrowyn.Engine.Interface.Controls;

/// <summary>
/// The open list of a dropdown, on a sheet that covers the screen. It lives as long as it has the keyboard focus, so
/// a press on the sheet closes it and reaches nothing beneath.
/// </summary>
internal sealed class DropdownList : Component, IKeyTarget
{
    private const float Margin = 4f;

    private readonly Dropdown dropdown;
    private readonly UiRect panel;
    private readonly ScrollView view;
    /// <summary>
    /// Not empty, since a dropdown without options opens no list; RowsPerPage and the clamp in
    /// Highlight rely on it.
    /// </summary>
    private readonly List<Toggle> rows = [];
    private int highlighted;

    private DropdownList(Dropdown dropdown)
    {
        this.dropdown = dropdown;
        panel = dropdown.BuildList().GetOrAdd<UiRect>();
        view = panel.Object.GetInSubtree<ScrollView>() ?? throw Lacks(panel.Object, "scroll view");
        foreach (var option in dropdown.Options)
            AddRow(option);
    }

    SceneObject IKeyTarget.FocusArea => panel.Object;

    /// <summary>
    /// A view 200 units high with rows of 48 gives 4; a row taller than the view still gives 1.
    /// </summary>
    private int RowsPerPage => Math.Max((int)(view.UiRect.Height / rows[0].UiRect.Height), 1);

    public static DropdownList Open(Dropdown dropdown)
    {
        var list = new DropdownList(dropdown);
        new SceneObject(nameof(DropdownList))
            .With(new Canvas(), new Picture { Color = Color.Clear }, list)
            .With(list.panel.Object)
            .EnterScene();

        list.PlacePanel(dropdown.UiRect.WorldBounds);
        // Comes after the panel has its final height, because Reveal scrolls against that height.
        list.Highlight(dropdown.Value);
        KeyboardFocus.GiveTo(list);
        return list;
    }

    public void Close()
    {
        // Clearing Enabled below makes a nested call stop here, such as one from OnFocusLost.
        if (!IsActiveAndEnabled)
            return;

        // The sheet stays to the end of the frame, so that the game does not take the press for one on the world.
        Enabled = false;
        panel.Object.Active = false;
        Object.Destroy();
        KeyboardFocus.TakeFrom(this);
    }

    void IKeyTarget.OnFocusLost() => Close();

    void IKeyTarget.OnStroke(KeyStroke stroke)
    {
        switch (stroke.Key)
        {
            case Key.Up or Key.Down:
                Highlight(highlighted + (stroke.Key == Key.Down ? 1 : -1));
                break;
            case Key.PageUp or Key.PageDown:
                Highlight(highlighted + (stroke.Key == Key.PageDown ? RowsPerPage : -RowsPerPage));
                break;
            case Key.Home or Key.End:
                Highlight(stroke.Key == Key.End ? rows.Count - 1 : 0);
                break;
            case Key.Enter:
                Choose(highlighted);
                break;
            case Key.Escape:
                BackKey.Consume();
                Close();
                break;
        }
    }

    private static InvalidOperationException Lacks(SceneObject part, string what) =>
        new($"{part}, built for a dropdown, has no {what}.");

    private void AddRow(string text)
    {
        var index = rows.Count;
        var row = dropdown.BuildRow(text);
        var toggle = row.GetInSubtree<Toggle>() ?? throw Lacks(row, "toggle");
        // Set before the subscription, or building the current option's row would itself choose
        // it. A later click on that row turns it off, which also raises Changed and so closes the
        // list with the value unchanged.
        toggle.IsOn = index == dropdown.Value;
        toggle.Changed += _ => Choose(index);
        rows.Add(toggle);
        (view.Content ?? throw Lacks(view.Object, "content")).Object.With(row);
    }

    /// <summary>Below the control where it fits, otherwise on the side that has more room.</summary>
    private void PlacePanel(Rect control)
    {
        panel.Anchor = Vector2.Zero;
        panel.Pivot = Vector2.Zero;
        panel.Width = control.Width;
        panel.SettleLayout();

        // A view larger than its content has a negative excess, which comes off the height: a
        // panel of 300 whose view of 280 holds 120 of rows becomes 140.
        var height = panel.Height + MathF.Min(view.Excess.Y, 0f);
        var roomBelow = control.Bottom - 2f * Margin;
        var roomAbove = Screen.Height - control.Top - 2f * Margin;
        var opensDown = height <= roomBelow || roomBelow >= roomAbove;
        panel.Height = MathF.Min(height, opensDown ? roomBelow : roomAbove);
        panel.AnchoredPosition = new Vector2(
            control.Left, opensDown ? control.Bottom - Margin - panel.Height : control.Top + Margin);
        view.VerticalPosition = 1f;
    }

    private void Highlight(int index)
    {
        rows[highlighted].IsHighlighted = false;
        highlighted = Math.Clamp(index, 0, rows.Count - 1);
        rows[highlighted].IsHighlighted = true;
        view.Reveal(rows[highlighted].UiRect);
    }

    private void Choose(int index)
    {
        // Closed first, so that listeners to the dropdown's Changed find it no longer open.
        Close();
        dropdown.Value = index;
    }
}
