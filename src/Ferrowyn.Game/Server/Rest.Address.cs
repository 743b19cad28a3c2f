namespace Ferrowyn.Game.Server;

// Which server the game talks to: the player's own, one named at launch, or one that a developer has stored.
public sealed partial class Rest
{
    public const string KeyUserServerAddress = "KeyUserServerAddress";

    private string address = "";

    private bool IsOwnServer => !Config.IsServerNamedAtLaunch && Plain(address) == Plain(Config.GetServerAddress());

    public static string GetUserServerAddress() => StoredSettings.GetText(KeyUserServerAddress);

    public string GetAddress() => address;

    public void SetAddress(string address) => this.address = WithScheme(address);

    /// <summary>Sends to a developer's server from now on, and in later runs. An address may be typed without "http".</summary>
    /// <returns>Whether that is a change.</returns>
    public bool SetUserServerAddress(string address)
    {
        address = WithScheme(address);
        if (address == this.address)
            return false;

        // The player's own server may have another port in the next run.
        this.address = address;
        StoredSettings.SetText(KeyUserServerAddress, IsOwnServer ? "" : address);
        return true;
    }

    /// <summary>
    /// The key or file name under which something that belongs to this server is kept, so that no server is sent
    /// another's password. For the player's own server, whatever its port, that is the name itself.
    /// </summary>
    public string NameOnThisServer(string name) =>
        IsOwnServer ? name : $"{name}.{Util.Crypto.MD5Hash(Plain(address))}";

    private static string WithScheme(string address) =>
        address.StartsWith("http", StringComparison.Ordinal) ? address : "http://" + address;

    /// <summary>One spelling for all the ways of typing an address.</summary>
    private static string Plain(string address) =>
        Uri.TryCreate(WithScheme(address), UriKind.Absolute, out var uri) ? uri.AbsoluteUri.TrimEnd('/') : address;

    private void ChooseServer()
    {
        var stored = Config.IsServerNamedAtLaunch ? "" : GetUserServerAddress();
        SetAddress(stored.Length > 0 ? stored : Config.GetServerAddress());
    }
}
