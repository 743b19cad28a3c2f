namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>Shows whether a tab is selected, by swapping the sprite of a picture.</summary>
public sealed class TabSelected : Component
{
    public Picture? target { get; set; }

    /// <summary>Unless it is set, the sprite that the picture had at first.</summary>
    public Sprite? imageDeselected { get; set; }

    public Sprite? imageSelected { get; set; }

    public bool selected
    {
        get;
        set
        {
            field = value;
            if (imageSelected is null || target is null)
                return;

            imageDeselected ??= target.Sprite;
            target.Sprite = value ? imageSelected : imageDeselected;
        }
    }
}
