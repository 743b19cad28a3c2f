namespace Ferrowyn.Game.Tutorial.Phases;

/// <summary>
/// What the lessons kept for the phase numbers between the first battle and the upgrade share: the base screen's
/// buttons, and speeches of one page each, set straight on the bubble without its paging, delay or dialog stack.
/// </summary>
public abstract class TutorialOnePageLesson : TutorialPhase
{
    private ButtonOnPress? bubbleClose;

    protected DialogTutorial dialogTutorial { get; private set; } = null!;

    protected SceneObject? hangar { get; private set; }

    protected SceneObject? buttonMatch { get; private set; }

    protected SceneObject? buttonFortress { get; private set; }

    protected SceneObject? buttonMap { get; private set; }

    public override void OnInitialize()
    {
        State = Completed.NO;
        dialogTutorial = UI.Instance.dialogTutorial;
        bubbleClose = Util.Find<ButtonOnPress>(dialogTutorial.Object, ThemeParts.ButtonClose);
        hangar = FindOnCanvas("Hangar");
        buttonMatch = FindOnCanvas(FortressParts.ButtonMatch);
        buttonFortress = FindOnCanvas("ButtonFortress");
        buttonMap = FindOnCanvas(FortressParts.ButtonMap);
    }

    /// <summary>Not every layout has each of the buttons that these lessons name; a missing one is left alone.</summary>
    protected static SceneObject? FindOnCanvas(string name) => Util.Find(UI.Instance.Canvas, name, verbose: false);

    /// <summary>Shows one page, which the bubble's close button answers.</summary>
    protected void Say(string key, Action answer)
    {
        dialogTutorial.Object.Active = true;
        dialogTutorial.SetText(L.Get(key));
        bubbleClose?.onPressed = () => answer();
    }
}
