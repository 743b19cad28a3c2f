namespace Ferrowyn.Game.Ui.Screens;

// The copy of the account that the device's game service carries from one installation to the next.
public sealed partial class LoginScreen
{
    /// <summary>What the latest start-up found in the cloud save, if anything.</summary>
    internal UI.UserCredential? credential { get; private set; }

    /// <summary>The game service's player, who is named to the server at signup and transfer.</summary>
    internal Api.SocialLink? link { get; private set; }

    /// <summary>Signs in to the game service, and adopts the account in its cloud save. Both may fail.</summary>
    public IEnumerator<Wait> SocialLogin()
    {
        var run = loadingRun;
        var platform = app.socialPlatform;
        credential = null;
        link = null;
        ShowLoginMessage("Platform Login...");

        var isSignInAnswered = false;
        platform.Login((_, _) => isSignInAnswered = true);
        yield return Wait.Until(() => isSignInAnswered);

        var isLoadAnswered = false;
        platform.Load<UI.UserCredential>(UI.UserCredential.CloudKey, (success, saved) =>
        {
            if (success && run == loadingRun)
                Adopt(saved);

            isLoadAnswered = true;
        });
        yield return Wait.Until(() => isLoadAnswered);

        if (platform.GetUserInfo() is { } player)
            link = new() { service = platform.service, id = player.id, data = { username = player.username } };

        yield return Wait.NextFrame;
    }

    /// <summary>Saves the device's account in the cloud, unless the start-up found one there.</summary>
    public void UpdateCloudCredentialData()
    {
        if (credential is not null)
            return;

        app.socialPlatform.Save(
            UI.UserCredential.CloudKey,
            new UI.UserCredential { uid = ui.api.uid, password = ui.api.password, username = app.mine.GetUserName() });
    }

    private void Adopt(UI.UserCredential? saved)
    {
        credential = saved;
        if (saved is not { uid.Length: > 0, password.Length: > 0 })
            return;

        // Half an account is none: without its password the player would be offered a new one that is never saved.
        if (!ui.api.IsAccountInfo() || saved.uid != ui.api.uid)
            ui.api.SaveAccountInfo(saved.uid, saved.password);
    }
}
