namespace Ferrowyn.Game.Economy.Rewards;

/// <summary>One row of the box-contents tooltip: up to two entries, each an icon and a text.</summary>
public sealed class BoxInfoTooltipItem : Component
{
    private readonly List<SceneObject> items = [];

    /// <summary>Hides every entry; the first call also finds them, in child order.</summary>
    public void Initialize()
    {
        if (items.Count == 0)
            items.AddRange(Util.GetChildList(Object));

        foreach (var item in items)
            item.Active = false;
    }

    /// <summary>Shows an entry. A row has only so many; a later index is ignored.</summary>
    public void Set(int index, string sprite, string text)
    {
        if (index >= items.Count)
            return;

        var item = items[index];
        item.Active = true;
        Util.UI.SetImage(item, BoxTooltipParts.Image, App.SpriteReference[sprite]);
        Util.UI.SetText(item, ThemeParts.Text, text);
    }

    public void Set(int index, string sprite, int min, int max) =>
        Set(index, sprite, FormattableString.Invariant($"{min} - {max}"));
}
