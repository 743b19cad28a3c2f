namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>The one context menu. Whoever opens it clears it and adds the entries first.</summary>
public sealed class PopupMenu : Dialog
{
    public const int PlainEntry = 0;
    public const int PriceEntry = 1;
    public const int RemovalEntry = 2;

    private readonly List<Template?> entryTemplates = [];
    private readonly List<SceneObject> list = [];

    private SceneObject menu => field ??= Object.Part(WidgetParts.Menu);

    private UiRect menuRT => field ??= menu.Require<UiRect>();

    /// <param name="type">Which of the children that "Menu" has in the template is copied.</param>
    /// <param name="call">Runs once the menu is hidden.</param>
    public void Add(int type, string Name, Action? call)
    {
        var entry = Util.UI.Instantiate(entryTemplates[type])
            ?? throw new InvalidOperationException($"The menu's entry {type} was not built by a template of its own.");
        entry.SetParent(menu, Keep.LocalPose);
        Util.UI.SetText(entry, ThemeParts.Text, Name);
        Util.UI.SetButtonListener(entry, () =>
        {
            Hide();
            call?.Invoke();
        });
        list.Add(entry);
    }

    public void Clear()
    {
        foreach (var entry in list)
            entry.DestroyNow();

        list.Clear();
    }

    /// <summary>Opens with its upper-left corner at a point of the screen, or as near as it fits.</summary>
    public void Show(Vector2 point)
    {
        menu.Position = point.WithZ(0f);
        Show();
        App.Instance.CallDelayed(0f, MoveOntoScreen);
    }

    /// <summary>Opens at the upper-right corner of an object's rectangle.</summary>
    public void Show(SceneObject region) => Show(region.Require<UiRect>().WorldBounds.Max);

    protected override void OnCreate()
    {
        foreach (var sample in Util.GetChildList(menu))
        {
            entryTemplates.Add(sample.Template);
            sample.Active = false;
        }
    }

    private void MoveOntoScreen()
    {
        menuRT.SettleLayout();
        var bounds = menuRT.WorldBounds;
        var tooFarRight = MathF.Max(bounds.Right - Screen.Bounds.Right, 0f);
        var tooLow = MathF.Max(Screen.Bounds.Bottom - bounds.Bottom, 0f);
        menu.Position += new Vector3(-tooFarRight, tooLow, 0f);
    }
}
