namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>A soldier's bubble, which floats above him. Nothing says anything yet, so it stays hidden.</summary>
public sealed class SpeechBubble : Component
{
    public UiRect panel { get; private set; } = null!;

    public Label text { get; private set; } = null!;

    /// <summary>The object that it floats above.</summary>
    public SceneObject? speaker { get; set; }

    /// <summary>Above the speaker, in world units.</summary>
    public Vector3 offset { get; set; }

    /// <summary>In game time.</summary>
    public float timeToHide { get; set; }

    public Queue<string> messages { get; } = new();

    public void Clear()
    {
        messages.Clear();
        timeToHide = 0f;
        Object.Active = false;
    }

    protected override void OnCreate()
    {
        panel = Object.Part<UiRect>(WidgetParts.Panel);
        text = Object.Part<Label>(ThemeParts.Text);
    }

    protected override void OnFrame()
    {
        if (speaker.Exists())
            Object.LocalPosition = UI.Instance.WorldToUI(speaker.Position + offset);
    }
}
