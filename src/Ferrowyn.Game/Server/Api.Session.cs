namespace Ferrowyn.Game.Server;

// The account that this device holds on the server, and the session that a login with it opens.
public sealed partial class Api
{
    public const string KeyUID = "UID";
    public const string KeyPassword = "Password";

    /// <summary>Seconds of game time between keep-alives.</summary>
    public const float touchInterval = 30f;

    private bool accountInfoLoaded;
    private float lastTouchTime;

    public string uid { get; private set; } = "";

    public string password { get; private set; } = "";

    /// <summary>Empty without a session. A restart leaves it for the next login to replace.</summary>
    public string sid { get; private set; } = "";

    private string UidKey => rest.NameOnThisServer(KeyUID);

    private string PasswordKey => rest.NameOnThisServer(KeyPassword);

    /// <summary>Reads the stored account, once in a run.</summary>
    public void LoadAccountInfo()
    {
        if (accountInfoLoaded)
            return;

        uid = ProtectedSettings.GetText(UidKey);
        password = ProtectedSettings.GetText(PasswordKey);
        accountInfoLoaded = true;
    }

    public void SaveAccountInfo()
    {
        ProtectedSettings.SetText(UidKey, uid);
        ProtectedSettings.SetText(PasswordKey, password);
    }

    public void SaveAccountInfo(string uid, string password)
    {
        (this.uid, this.password) = (uid, password);
        SaveAccountInfo();
    }

    /// <summary>Forgets the account and its session.</summary>
    public void ClearAccountInfo()
    {
        ProtectedSettings.Delete(UidKey);
        ProtectedSettings.Delete(PasswordKey);
        uid = password = sid = "";
    }

    public bool IsAccountInfo()
    {
        LoadAccountInfo();
        return uid.Length > 0 && password.Length > 0;
    }

    public bool IsLoggedIn() => sid.Length > 0;

    /// <summary>Keeps the session alive, and hears of maintenance.</summary>
    public void Touch() => Send("/user/touch", new { sid }, OnTouched);

    public void Pause()
    {
        if (IsLoggedIn())
            Send("/user/pause", new { sid });
    }

    public void Resume()
    {
        if (IsLoggedIn())
            Send("/user/resume", new { sid });
    }

    /// <summary>Drops the last server's session, and takes up the account that the new one knows.</summary>
    private void SwitchAccount()
    {
        sid = "";
        accountInfoLoaded = false;
        LoadAccountInfo();
    }

    private void KeepAlive()
    {
        if (!IsLoggedIn() || GameTime.Now <= lastTouchTime + touchInterval)
            return;

        Touch();
        lastTouchTime = GameTime.Now;
    }

    private void OnTouched(Reply reply)
    {
        var maintenance = reply.Maintenance;
        var announced = maintenance is { state: not Maintenance.None } ? maintenance : null;
        Registered<UI>.Value?.maintenanceNotification?.Show(announced);
        if (reply.IsSuccess)
            return;

        sid = "";
        if (reply.Code == Results.MAINTENANCE)
            MaintenanceNotification.Explain(maintenance, App.RestartApp);
        else
            UI.DialogMessage(L.Get("Error"), L.Get("Session failed."), App.RestartApp);
    }

    /// <summary>A time during which the server is closed. Its start and end are Unix seconds.</summary>
    public sealed class Maintenance
    {
        /// <summary>The <see cref="state"/> while none is announced.</summary>
        public const int None = -1;

        public int state = None;
        public int type = -1;
        public int start;
        public int end;
    }
}
