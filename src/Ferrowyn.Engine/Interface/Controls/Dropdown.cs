namespace Ferrowyn.Engine.Interface.Controls;

/// <summary>A control that shows one of several options, and opens a list of them above everything.</summary>
public sealed class Dropdown : Control
{
    private readonly List<string> options = [];
    private int index;
    private DropdownList? list;

    /// <summary>Raised by every real change of <see cref="Value"/>, also one made from code.</summary>
    public event Action<int>? Changed;

    /// <summary>
    /// Builds the open list at its greatest height. It holds a scroll view, whose content lays rows out and is sized
    /// to them.
    /// </summary>
    public required Func<SceneObject> BuildList { get; init; }

    /// <summary>Builds an option's row from its text. It holds a toggle, which is on for the current option.</summary>
    public required Func<string, SceneObject> BuildRow { get; init; }

    /// <summary>Shows the current option.</summary>
    public Label? Caption
    {
        get;
        set
        {
            field = value;
            ShowCaption();
        }
    }

    public IReadOnlyList<string> Options => options;

    /// <summary>The index of the current option. What is written is brought into the range of the options.</summary>
    public int Value
    {
        get => index;
        set
        {
            var before = index;
            index = Math.Clamp(value, 0, Math.Max(options.Count - 1, 0));
            ShowCaption();
            if (index != before)
                Tell(Changed, index);
        }
    }

    public bool IsOpen => list is { IsActiveAndEnabled: true };

    public void AddOptions(params IEnumerable<string> texts)
    {
        options.AddRange(texts);
        ShowCaption();
    }

    /// <summary>Writes other texts over the options, as for another language. The value stays, and no listener is told.</summary>
    public void ReplaceOptions(params IEnumerable<string> texts)
    {
        list?.Close();
        options.Clear();
        options.AddRange(texts);
        index = Math.Clamp(index, 0, Math.Max(options.Count - 1, 0));
        ShowCaption();
    }

    /// <summary>The value goes back to 0, and no listener is told.</summary>
    public void ClearOptions()
    {
        list?.Close();
        options.Clear();
        index = 0;
        ShowCaption();
    }

    public void ClearListeners() => Changed = null;

    protected override void OnDisable()
    {
        base.OnDisable();
        list?.Close();
    }

    private protected override void OnClicked()
    {
        if (!IsOpen && options.Count > 0)
            list = DropdownList.Open(this);
    }

    private void ShowCaption() => Caption?.Text = options.Count > 0 ? options[index] : "";
}
