using System.Globalization;

namespace Ferrowyn.Game.Ui.Dialogs;

/// <summary>Puts a numbered badge on each control that has a <see cref="Tooltip"/>, and lists what they do.</summary>
public sealed class DialogHelp : Dialog
{
    /// <summary>How far above its control a badge stands, in canvas units.</summary>
    public const float BadgeRise = 40f;

    private static readonly Vector3 BadgeOffset = new(0f, BadgeRise, 0f);

    private readonly Dictionary<string, Item> items = [];
    private SceneObject contentRed = null!;
    private SceneObject contentBlue = null!;

    /// <summary>The name of the key that shortcuts are held with, for the descriptions that name a shortcut.</summary>
    private static string ShortcutKey => L.Get(OperatingSystem.IsMacOS() ? "Keys:Command" : "Keys:Control");

    /// <summary>Files a tooltip, in place of any other with its number.</summary>
    public void Set(Tooltip tooltip)
    {
        if (items.TryGetValue(tooltip.ID, out var replaced))
        {
            replaced.badge?.Destroy();
            replaced.description?.Destroy();
        }

        items[tooltip.ID] = new Item(tooltip);
    }

    /// <summary>Explains the controls that are shown now, in the language of the moment.</summary>
    public void Show()
    {
        Refresh();
        foreach (var item in items.Values)
        {
            item.description?.Part<Label>(HelpParts.TextDescription).Text =
                L.Format(item.tooltip.Description, ShortcutKey);
            item.description?.Active = item.obj.IsActiveInScene;
            item.badge?.Active = item.obj.IsActiveInScene;
            item.badge?.Position = item.obj.Position + BadgeOffset;
        }

        Show(true);
    }

    /// <summary>Makes the badges and descriptions that are missing, in the order of their numbers.</summary>
    public void Refresh()
    {
        foreach (var item in items.Values.OrderBy(item => int.Parse(item.tooltip.ID, CultureInfo.InvariantCulture)))
        {
            item.badge ??= MakeBadge(item.tooltip);
            item.description ??= MakeDescription(item.tooltip);
        }
    }

    protected override void OnCreate()
    {
        contentRed = Object.Part(HelpParts.ContentRed);
        contentBlue = Object.Part(HelpParts.ContentBlue);
    }

    private static SceneObject? Take(string template, SceneObject parent) =>
        PrefabPool.Instance.New(template, Vector3.Zero, Quaternion.Identity, parent);

    private static void Mark(SceneObject badge, Tooltip tooltip)
    {
        badge.Require<Picture>().Sprite = badge.Require<ImageRefs>().images[(int)tooltip.type];
        badge.Part<Label>(HelpParts.TextID).Text = tooltip.ID;
    }

    private SceneObject? MakeBadge(Tooltip tooltip)
    {
        if (Take("TooltipBadge", Object) is not { } badge)
            return null;

        Mark(badge, tooltip);
        return badge;
    }

    private SceneObject? MakeDescription(Tooltip tooltip)
    {
        if (Take("TooltipDescription", tooltip.type == Tooltip.Type.Red ? contentRed : contentBlue) is not { } line)
            return null;

        Mark(line.Part(HelpParts.ID), tooltip);
        return line;
    }

    private sealed class Item(Tooltip tooltip)
    {
        public readonly Tooltip tooltip = tooltip;
        public readonly SceneObject obj = tooltip.Object;
        public SceneObject? badge;
        public SceneObject? description;
    }
}
