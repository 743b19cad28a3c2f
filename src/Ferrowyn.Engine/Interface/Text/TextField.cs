using System.Diagnostics.CodeAnalysis;
using Ferrowyn.Engine.Interface.Text.Editing;

namespace Ferrowyn.Engine.Interface.Text;

/// <summary>
/// Lets the player type one paragraph. It is shown by the <see cref="Label"/> of the child "Text", whose rectangle
/// is the window on it; a child "Placeholder" is active only while there is nothing to show.
/// </summary>
public sealed partial class TextField : UiComponent
{
    private readonly EditedText edited = new();
    private FieldView? view;
    private SceneObject? placeholder;
    private string announcedText = "";
    private string composition = "";

    // What the host was last told; null while it is not asked for text.
    private Rect? reportedCaret;

    /// <summary>The text really changed, by the player or from code.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter. The field keeps the keyboard.</summary>
    public event Action<string>? Submitted;

    /// <summary>While this is true, keys are text and not commands. Escape is still the back key.</summary>
    public static bool AnyHasFocus => KeyboardFocus.Holder is TextField;

    /// <summary>What is set is filtered and limited like what is typed. Null is taken as empty.</summary>
    [AllowNull]
    public string Text
    {
        get => edited.Text;
        set
        {
            if (value == edited.Text)
                return;

            edited.Replace(value ?? "");
            NoteChange();
        }
    }

    /// <summary>The greatest length in UTF-16 units; 0 for none. No character is ever cut in two.</summary>
    public int CharacterLimit
    {
        get => edited.Limit;
        set
        {
            edited.Limit = value;
            NoteChange();
        }
    }

    /// <summary>The player can select and copy, but change nothing.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Whether a long text runs over several lines, in place of scrolling sideways.</summary>
    public bool Wraps
    {
        get;
        set
        {
            field = value;
            NoteChange();
        }
    }

    public Color SelectionColor { get; set; } = Color.FromRgba(0x3d9be9b0);

    public string SelectedText => edited.SelectedText;

    public bool HasFocus => IsActiveAndEnabled && KeyboardFocus.Holder == this;

    private static IHost Host => GameLoop.Current.Host;

    private FieldView View => view ?? throw new InvalidOperationException($"{this} has no label to show its text.");

    /// <summary>Takes the keyboard, as a click would. A hidden field cannot.</summary>
    public void Focus()
    {
        if (!IsActiveAndEnabled)
            return;

        KeyboardFocus.GiveTo(this);
        NoteChange();
        ReportCaret();
    }

    protected override void OnCreate()
    {
        var label = Object.FindDescendant("Text")?.Get<Label>()
            ?? throw new InvalidOperationException($"{this} needs a child \"Text\" with a label.");
        view = new FieldView(this, edited, label);
        placeholder = Object.FindDescendant("Placeholder");
        NoteChange();
    }

    protected override void OnFrame()
    {
        if (!HasFocus)
            return;

        FollowComposition();
        FollowDrag();
        ReportCaret();
    }

    protected override void OnDisable() => KeyboardFocus.TakeFrom(this);

    private void FollowComposition()
    {
        var composed = ReadOnly ? "" : Keyboard.Composition;
        if (composed == composition)
            return;

        composition = composed;
        NoteChange();
    }

    private void ReportCaret()
    {
        Rect? caret = HasFocus && !ReadOnly ? View.CaretOnScreen : null;
        if (caret == reportedCaret)
            return;

        reportedCaret = caret;
        if (caret is { } area)
            Host.BeginTextEntry(area);
        else
            Host.EndTextEntry();
    }

    private void NoteChange()
    {
        view?.Show(composition);
        if (placeholder is { IsDestroyed: false })
            placeholder.Active = Text.Length == 0 && composition.Length == 0;

        if (announcedText == Text)
            return;

        announcedText = Text;
        Tell(Changed, Text);
    }
}
