namespace Ferrowyn.Game.Ui;

// The Login screen, a class of its own, and the thin members through which the rest of the game reaches into it.
public sealed partial class UI
{
    public LoginScreen loginScreen { get; private set; } = null!;

    /// <inheritdoc cref="LoginScreen.credential"/>
    internal UserCredential? credential => loginScreen.credential;

    /// <inheritdoc cref="LoginScreen.link"/>
    internal Api.SocialLink? link => loginScreen.link;

    public void SetLayoutLogin() => loginScreen.Wire();

    /// <inheritdoc cref="LoginScreen.Loading"/>
    public IEnumerator<Wait> Loading() => loginScreen.Loading();

    /// <inheritdoc cref="LoginScreen.SocialLogin"/>
    public IEnumerator<Wait> SocialLogin() => loginScreen.SocialLogin();

    /// <inheritdoc cref="LoginScreen.UpdateCloudCredentialData"/>
    public void UpdateCloudCredentialData() => loginScreen.UpdateCloudCredentialData();

    /// <summary>An account as the cloud save holds it. It is never shown or logged.</summary>
    public sealed class UserCredential
    {
        public string uid = "";
        public string password = "";
        public string username = "";

        public static string CloudKey => Api.Instance.rest.NameOnThisServer(Config.codeName);
    }
}
