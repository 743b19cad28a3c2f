namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>A strip of tabs, of which at most one is selected. Its object's layout places them.</summary>
public sealed class Tab : Component
{
    public const int None = -1;

    /// <summary>One tab: a button with a <see cref="TabSelected"/> and a child "Text".</summary>
    public Template? itemTemplate { get; set; }

    public List<Item> list { get; } = [];

    public int current { get; private set; } = None;

    /// <summary>Hears of every pick, also of the current tab, with the new index and the one before.</summary>
    public Action<int, int>? OnSelect { get; set; }

    /// <param name="onSelected">Runs when the tab becomes the current one.</param>
    public void Add(string Name, Action? onSelected)
    {
        if (Util.UI.Instantiate(itemTemplate) is not { } button)
        {
            Logger.Error($"The tab strip {Object.Name} has no item template.");
            return;
        }

        var index = list.Count;
        button.SetParent(Object, Keep.LocalPose);
        Util.UI.SetText(button, ThemeParts.Text, Name);
        Util.UI.SetButtonListener(button, () => Select(index));
        list.Add(new Item(button, button.Require<TabSelected>(), onSelected));
    }

    /// <summary>Removes the tabs, but <see cref="current"/> keeps its value.</summary>
    public void Clear()
    {
        foreach (var item in list)
            item.button.DestroyNow();

        list.Clear();
    }

    public void Select(int index)
    {
        var previous = current;
        if (index != current)
        {
            current = index;

            // By index, since an action may add tabs or select another.
            for (var i = 0; i < list.Count; i++)
            {
                list[i].selected.selected = i == current;
                if (i == index)
                    list[i].action?.Invoke();
            }
        }

        OnSelect?.Invoke(current, previous);
    }

    public sealed record Item(SceneObject button, TabSelected selected, Action? action);
}
