/*
 * Keeps a single banner object, made by Init, and rewrites its text, width and colour for each
 * message before playing its animation. Init has to run before any message is added, since it
 * finds the labels and pictures that Add writes to. Error texts and server result codes both end
 * up in the same Add.
 */
namespace Ferrowyn.Game.Ui.Overlays;

/// <summary>The one passing banner for short confirmations and errors. A new message replaces the one shown.</summary>
public sealed class Toast : Singleton<Toast>
{
    private const float PanelMargins = 50f;
    private const float WidestPanel = 1232f;

    private static readonly Color NormalColor = new(0.008f, 0.58f, 0.2f);
    private static readonly Color ErrorColor = new(1f, 0.2f, 0.2f);

    private SceneObject? toast;
    private Label text = null!;
    private UiRect panel = null!;
    private Picture panelImage = null!;
    private Animator animator = null!;

    public enum Type
    {
        Normal,
        Error,
    }

    public void Init()
    {
        toast = UI.Instance.Instantiate("Toast") ?? throw new InvalidOperationException("The toast has no template.");
        text = toast.Part<Label>(ThemeParts.Text);
        panel = toast.Part<UiRect>(OverlayParts.Panel);
        panelImage = toast.Part<Picture>(OverlayParts.Panel);
        animator = toast.Require<Animator>();
    }

    public void Add(string message, Type type = Type.Normal)
    {
        text.Text = L.Fix(message);
        // Measured after the text is set, since the width follows from it: a text 300 wide gives a
        // panel of 350, and from 1182 upwards the panel stays at 1232.
        panel.Width = MathF.Min(text.PreferredWidth + PanelMargins, WidestPanel);
        panelImage.Color = type == Type.Error ? ErrorColor : NormalColor;
        animator.Play("Toast");
        SetAsLastSibling();
    }

    /// <summary>Shows what a result code of the server means, as an error.</summary>
    public void Add(int errorcode) => Error(Api.GetResultMessage(errorcode));

    public void Error(string message) => Add(message, Type.Error);

    /// <summary>
    /// Does nothing before Init, when there is no banner to move.
    /// </summary>
    public void SetAsLastSibling() => toast?.MoveToLastSibling();
}
