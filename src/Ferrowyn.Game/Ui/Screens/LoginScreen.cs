namespace Ferrowyn.Game.Ui.Screens;

/// <summary>
/// The Login screen, to which every restart returns: the way from nothing to the point where the player can be logged
/// in, and from there to the base.
/// </summary>
public sealed partial class LoginScreen(UI ui, SceneObject panel) : MainScreen(ui, UI.Layout.Login, panel)
{
    /// <summary>What the logo spells. A language with another title has it written beneath.</summary>
    private const string TitleInLogo = "Ferrowyn Skirl";

    private static readonly (string Name, string Caption)[] LoginButtons =
    [
        (LoginParts.ButtonLogin, "Play"),
        (LoginParts.ButtonLoginZarva, "Play Game"),
        (LoginParts.ButtonLoginZarvaAccount, "Continue with Account"),
        (LoginParts.ButtonTransfer, "Transfer from Zarva Account"),
    ];

    private readonly SimpleAudioClip soundGameLaunch = new("melody_gamelaunch");

    private Picture imageProgress = null!;
    private Label textLoginMessage = null!;
    private Routine? loading;

    protected override void OnWire()
    {
        imageProgress = Panel.Part<Picture>(LoginParts.ImageProgress);
        textLoginMessage = Panel.Part<Label>(LoginParts.TextMessage);
    }

    protected override void Enter(UI.Layout previous, object? param)
    {
        // A request that ended in this restart never calls back, so nothing else would lift its curtain.
        ui.dialogWaiting.End();
        ui.dialogFindMatch.End();

        Panel.Active = true;
        Panel.Part<Label>(LoginParts.TextVersion).Text = ui.version;
        Panel.Part<Label>(LoginParts.TextNotice).Text = Config.copyright;
        BlockManager.Instance.Clear();
        BlockManager.Instance.ChangeView(BlockManager.View.None);
        ShowTitle();
        ShowLoginMessage("Initializing...");
        soundGameLaunch.Play();
        loading = ui.StartRoutine(Loading());
    }

    /// <summary>A restart leaves the screen before it enters it again, so no two runs ever overlap.</summary>
    protected override void Leave(UI.Layout next)
    {
        loading?.Stop();
        loadingRun = null;
        Panel.Active = false;
        app.GetAppLink();
    }

    private void ShowTitle()
    {
        var isKorean = Language.IsKorean();
        Panel.Part(LoginParts.ImageTitle).Active = !isKorean;
        Panel.Part(LoginParts.ImageTitleKorean).Active = isKorean;

        var title = Panel.Part<Label>(LoginParts.TextTitle);
        title.Text = L.Get("Title");
        title.Object.Active = !isKorean && Language.language != "English" && title.Text != TitleInLogo;
    }

    /// <summary>The message line takes the place of the buttons.</summary>
    private void ShowLoginMessage(string key)
    {
        foreach (var (name, _) in LoginButtons)
            Panel.Part(name).Active = false;

        textLoginMessage.Text = L.Fix(L.Get(key));
        textLoginMessage.Object.Active = true;
    }

    private void WireLoginButtons(LoadingRun run)
    {
        foreach (var (name, caption) in LoginButtons)
            Util.UI.SetText(Panel.Part(name), ThemeParts.Text, L.Get(caption));

        Util.UI.SetButtonListener(Panel, LoginParts.ButtonLogin, () => AskForName(run));
        Util.UI.SetButtonListener(Panel, LoginParts.ButtonTransfer, () => OfferTransfer(run));
    }

    private void OfferNewAccount()
    {
        Panel.Part(LoginParts.ButtonLogin).Active = true;
        Panel.Part(LoginParts.ButtonTransfer).Active = ui.FeatureEnabled("transfer-take-in", defaultValue: true);
        textLoginMessage.Object.Active = false;
    }
}
