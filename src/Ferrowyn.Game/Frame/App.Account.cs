namespace Ferrowyn.Game.Frame;

public sealed partial class App
{
    private const float UnregisteredToastSeconds = 1f;

    /// <summary>The device's game service. It exists from the first frame on.</summary>
    public SocialPlatform socialPlatform { get; private set; } = null!;

    /// <summary>Forgets the account on this device and in its cloud save. The server keeps it.</summary>
    public static void ClearAccount()
    {
        Instance.socialPlatform.Delete(UI.UserCredential.CloudKey);
        Api.Instance.ClearAccountInfo();
    }

    /// <summary>Leaves the cloud save alone, from which the restart takes the account again.</summary>
    public void Logout()
    {
        Api.Instance.ClearAccountInfo();
        RestartApp();
    }

    public void LogoutWithMessage(string title, string message, string systemMessage) =>
        UI.Instance.dialogMessage.Show(title, message, systemMessage, Logout);

    /// <summary>Deletes the account for good, and restarts.</summary>
    /// <param name="callback">Runs only when the server has deleted it.</param>
    public void Unregister(string accessToken, string os, Action? callback = null) =>
        Api.Instance.Unregister(accessToken, os, error =>
        {
            if (error is not null)
            {
                UI.Instance.ShowInternalError(error);
                return;
            }

            callback?.Invoke();
            ClearAccount();
            Toast.Instance.Add(L.Get("Toast:Unregistered"));
            CallDelayed(UnregisteredToastSeconds, RestartApp);
        });
}
