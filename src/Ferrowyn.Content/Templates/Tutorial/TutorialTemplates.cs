namespace Ferrowyn.Content.Templates.Tutorial;

/// <summary>The tutorial's layer, and the guide's speech bubble.</summary>
// TODO: the guide's figure beside the bubble, and the skip button's and the bubble's own look.
[Templates]
public static class TutorialTemplates
{
    /// <summary>Has nothing to be hit but its skip button.</summary>
    public static SceneObject LayoutTutorial() =>
        Layer("LayoutTutorial",
            Theme.Button("ButtonSkip", Tone.Neutral, label: "TextSkip").At(Alignment.UpperRight, 24, 104));

    /// <summary>A press anywhere on the screen turns the page, and nothing beneath hears it.</summary>
    public static SceneObject DialogTutorial() =>
        Theme.Sheet<DialogTutorial>(
            Element("ButtonClose", new Picture { Color = Color.Clear }, new ButtonOnPress()).Stretched(),
            Theme.Bubble("Bubble", Theme.Paragraph("TextSpeech", 26).Flexible()).Sized(760, 180)
                .At(Alignment.LowerCenter, y: 140).Touchable(false));
}
