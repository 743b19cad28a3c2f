namespace Ferrowyn.Game.Ui;

// The Login screen, to which every restart returns.
public sealed partial class UI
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

    private Picture imageProgress = null!;
    private Label textLoginMessage = null!;
    private Routine? loading;

    public SceneObject layoutLogin { get; private set; } = null!;

    public SimpleAudioClip soundGameLaunch { get; } = new("melody_gamelaunch");

    public void SetLayoutLogin()
    {
        imageProgress = layoutLogin.Part<Picture>(LoginParts.ImageProgress);
        textLoginMessage = layoutLogin.Part<Label>(LoginParts.TextMessage);
        layout.SetCallback(Layout.Login, onEnter: (_, _) => EnterLogin(), onLeave: _ => LeaveLogin());
    }

    private void EnterLogin()
    {
        // A request that ended in this restart never calls back, so nothing else would lift its curtain.
        dialogWaiting.End();
        dialogFindMatch.End();

        layoutLogin.Active = true;
        layoutLogin.Part<Label>(LoginParts.TextVersion).Text = version;
        layoutLogin.Part<Label>(LoginParts.TextNotice).Text = Config.copyright;
        BlockManager.Instance.Clear();
        BlockManager.Instance.ChangeView(BlockManager.View.None);
        ShowTitle();
        ShowLoginMessage("Initializing...");
        soundGameLaunch.Play();
        loading = StartRoutine(Loading());
    }

    /// <summary>A restart leaves the screen before it enters it again, so no two runs ever overlap.</summary>
    private void LeaveLogin()
    {
        loading?.Stop();
        loadingRun = null;
        layoutLogin.Active = false;
        app.GetAppLink();
    }

    private void ShowTitle()
    {
        var isKorean = Language.IsKorean();
        layoutLogin.Part(LoginParts.ImageTitle).Active = !isKorean;
        layoutLogin.Part(LoginParts.ImageTitleKorean).Active = isKorean;

        var title = layoutLogin.Part<Label>(LoginParts.TextTitle);
        title.Text = L.Get("Title");
        title.Object.Active = !isKorean && Language.language != "English" && title.Text != TitleInLogo;
    }

    /// <summary>The message line takes the place of the buttons.</summary>
    private void ShowLoginMessage(string key)
    {
        foreach (var (name, _) in LoginButtons)
            layoutLogin.Part(name).Active = false;

        textLoginMessage.Text = L.Fix(L.Get(key));
        textLoginMessage.Object.Active = true;
    }

    private void WireLoginButtons(LoadingRun run)
    {
        foreach (var (name, caption) in LoginButtons)
            Util.UI.SetText(layoutLogin.Part(name), ThemeParts.Text, L.Get(caption));

        Util.UI.SetButtonListener(layoutLogin, LoginParts.ButtonLogin, () => AskForName(run));
        Util.UI.SetButtonListener(layoutLogin, LoginParts.ButtonTransfer, () => OfferTransfer(run));
    }

    private void OfferNewAccount()
    {
        layoutLogin.Part(LoginParts.ButtonLogin).Active = true;
        layoutLogin.Part(LoginParts.ButtonTransfer).Active = FeatureEnabled("transfer-take-in", defaultValue: true);
        textLoginMessage.Object.Active = false;
    }
}
