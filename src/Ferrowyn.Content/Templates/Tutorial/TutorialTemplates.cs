namespace Ferrowyn.Content.Templates.Tutorial;

/// <summary>
/// The tutorial's layer with its skip button, and the guide who speaks in a bubble above the base's dock. The skip
/// button sits below the wallet and left of the design screen's tools, and the speech leaves it free to be pressed; over
/// an open dialog, code moves it into the dialog's header.
/// </summary>
[Templates]
public static class TutorialTemplates
{
    private const float SkipRight = 88f;
    private const float SkipTop = 100f;
    private const float SkipWidth = 152f;
    private const float SkipHeight = 52f;

    /// <summary>The room kept around the skip button, in which a press still reaches it during a speech.</summary>
    private const float SkipClearance = 8f;

    /// <summary>The base's dock, whose buttons a speech leaves to be seen and pressed.</summary>
    private const float DockClear = 112f;

    /// <summary>
    /// Over a vehicle (a battle, the test drive, the hangar) the guide speaks from the top instead: below the head-up
    /// bars and the skip button, and right of the hangar's limits and the Retreat button.
    /// </summary>
    private const float HighTop = 160f;

    private const float HighRight = 68f;

    private const float GuideWidth = 184f;
    private const float GuideHeight = 221f;
    private const float SpeechWidth = 720f;
    private const float SpeechHeight = 168f;
    private const float TailWidth = 36f;
    private const float TailOverlap = 6f;

    private static readonly MotionClip Breathing = new MotionClip("breathe").Looping()
        .ScaleY((0f, 1f), (1.6f, 1.025f, Ease.InOutSine), (3.2f, 1f, Ease.InOutSine));

    private static readonly MotionClip Nudging = new MotionClip("nudge").Looping()
        .Y((0f, 0f), (0.4f, -5f, Ease.OutQuad), (0.8f, 0f, Ease.InQuad), (1.6f, 0f));

    /// <summary>Takes no presses but on its skip button.</summary>
    public static SceneObject LayoutTutorial() =>
        Layer("LayoutTutorial",
            Theme.Button("ButtonSkip", Tone.Neutral, Theme.Text("TextSkip", 22), Theme.Icon("Icon", "ui_icon_skip", 28))
                .Sized(SkipWidth, SkipHeight).At(Alignment.UpperRight, SkipRight, SkipTop));

    /// <summary>
    /// A press anywhere but on the skip button and the dock turns the page, and nothing beneath hears it. The guide
    /// breathes, and an arrow nudges at the foot of the bubble while a press turns it.
    /// </summary>
    public static SceneObject DialogTutorial() =>
        Layer("DialogTutorial").With(new DialogTutorial
        {
            LowPlace = (Alignment.LowerCenter, new Vector2(0f, DockClear + 8)),
            HighPlace = (Alignment.UpperCenter, new Vector2(HighRight, -HighTop)),
        }).With(
            Element("ButtonClose", new ButtonOnPress()).Stretched().With(
                PressArea(),
                Row(gap: 0,
                        Theme.Image("Guide", "character_guide").Sized(GuideWidth, GuideHeight)
                            .Pivoted(Alignment.LowerCenter).With(new Animator(Breathing)),
                        Speech())
                    .Named(UI.SpeakerName).Aligned(Alignment.LowerLeft).At(Alignment.LowerCenter, y: DockClear + 8)));

    private static SceneObject Speech() =>
        Box("Speech", SpeechWidth, SpeechHeight,
            Theme.Bubble("Bubble",
                    Theme.Paragraph("TextSpeech", 24).Aligned(Alignment.UpperLeft).Flexible(),
                    Row(gap: 8,
                            Theme.Caption("TextNext").Saying("Tutorial go on"),
                            Theme.Icon("IconNext", "ui_icon_arrow_down", 20).With(new Animator(Nudging)))
                        .Named("Next").Aligned(Alignment.MiddleRight))
                .Padded(24, 16, 24, 10).Stretched(),

            // Over the bubble's rim, so that the two read as one outline.
            Theme.Image("Tail", "ui_bubble_tail").At(Alignment.MiddleLeft, TailOverlap - TailWidth, -12));

    /// <summary>Clear panes around the skip button and above the dock, which a column of the screen shares.</summary>
    private static SceneObject PressArea()
    {
        const float holeTop = SkipTop - SkipClearance;
        const float holeBottom = SkipTop + SkipHeight + SkipClearance;
        const float holeRight = SkipRight - SkipClearance;
        const float holeLeft = SkipRight + SkipWidth + SkipClearance;

        var beside = Pane("PressBeside").Stretched();
        var rect = beside.Require<UiRect>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.Offsets = new Insets(0f, holeTop, holeLeft, -holeBottom);

        return Layer("PressArea",
            Pane("PressAbove").High(holeTop).Docked(Edge.Top),
            beside,
            Pane("PressRight").Sized(holeRight, holeBottom - holeTop).At(Alignment.UpperRight, 0, holeTop),
            Pane("PressBelow").Stretched(0, holeBottom, 0, DockClear));
    }

    private static SceneObject Pane(string name) => Element(name, new Picture { Color = Color.Clear });
}
