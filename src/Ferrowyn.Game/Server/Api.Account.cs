using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Server;

// Start-up, signup and login, and the players' documents.
public sealed partial class Api
{
    private static readonly Version FirstWithRatingGain = new(1, 8);

    /// <param name="maintenance">The window that a refusal names, if any.</param>
    public delegate void LoginCallback(int code, string? error, Maintenance? maintenance);

    public string? serverVersion { get; private set; } = Config.serverVersion;

    /// <summary>False until the version check. Such a server tells the rating gained in a battle.</summary>
    public bool serverVersion180over { get; private set; }

    public ZarvaCharacterInfo characterInfo { get; private set; } = new();

    /// <param name="cb">Given the game data's checksum and the feature flags; the flags also on an error.</param>
    public void VersionCheck(Action<string?, string?, JObject?> cb) =>
        Send("/version-check", new { version = Config.serverVersion }, reply =>
        {
            serverVersion = TextOf(reply.Body?["version"]);
            serverVersion180over = Version.TryParse(serverVersion, out var version) && version >= FirstWithRatingGain;
            cb(reply.Error, reply.Text("datamd5"), reply.Body?["features"] as JObject);
        });

    /// <summary>Downloads the game data, without blocking the interface.</summary>
    /// <param name="plain">Given the reply's text after <paramref name="cb"/> has run, also after an error.</param>
    public void GetData(Action<string?, JObject?> cb, Action<float>? progress, Action<string?>? plain)
    {
        Add(new Rest.Request("/data", null, Answer, compressed: true, progress, uiblock: false, plain));

        void Answer(JObject? reply, string? text)
        {
            var error = new Reply(reply).Error;
            cb(error, error is null ? reply : null);
        }
    }

    /// <summary>Makes an account with a random password, stores it, and logs in.</summary>
    public void Signup(string username, SocialLink? link, LoginCallback cb)
    {
        var newPassword = Guid.NewGuid().ToString();
        Send("/user/signup", new { username, password = newPassword, link }, reply =>
        {
            // Stored first: the account exists now, whatever becomes of its document.
            if (reply.IsSuccess)
                SaveAccountInfo(reply.Text("uid") ?? "", newPassword);

            OpenSession(reply, cb);
        });
    }

    /// <summary>Without a stored account it calls back at once.</summary>
    public void Login(LoginCallback cb)
    {
        if (IsAccountInfo())
            Send("/user/login", new { uid, password }, reply => OpenSession(reply, cb));
        else
            cb(Results.AUTHENTICATION, "Signup required", null);
    }

    /// <summary>The login of the publisher's edition. It stores no account.</summary>
    public void LoginWithZarva(object? userinfo, LoginCallback cb) =>
        Send("/user/login-with-zarva", new { userinfo, simulation = false }, reply =>
        {
            if (reply.Data is { } data)
            {
                uid = TextOf(data["uid"]) ?? "";
                var character = data.SelectToken("extra.character_info");
                characterInfo = Util.Json.ToValue<ZarvaCharacterInfo>(character) ?? new();
            }

            OpenSession(reply, cb);
        });

    public void Link(string service, string id, Callback cb) => Add("/user/link", new { sid, service, id }, cb);

    public void ChangeUserName(string username, Action<int, string?> cb) =>
        Send("/user/changename", new { sid, username, characterInfo.nickname_no }, reply =>
        {
            if (reply.IsSuccess)
                Mine.SetUserName(username);

            cb(reply.Code, reply.Error);
        });

    public void Unregister(string accessToken, string os, Callback cb) =>
        Add("/user/unregister", new { sid, accessToken, os }, cb);

    public void My(Action<string?, JObject?> cb) => SendForData("/user/my", new { sid }, cb);

    public void Other(string uid, Action<string?, JObject?> cb) => SendForData("/user/other", new { sid, uid }, cb);

    public void Ping() => Send("/ping", new { message = "Hello World!" });

    /// <summary>Sends the player's feedback.</summary>
    public void Opinion(string message, Callback cb) => Add("/user/opinion", new { sid, message }, cb);

    private void OpenSession(Reply reply, LoginCallback cb)
    {
        if (!reply.IsSuccess)
        {
            cb(reply.Code, reply.Error, reply.Maintenance);
            return;
        }

        sid = reply.Text("sid") ?? "";
        if (!Mine.LoadMine(reply["data"]))
        {
            cb(Results.UNKNOWN, "Failed to load user data", null);
            return;
        }

        Util.ServerTime.SetServerTime(reply.Int("time"));
        cb(Results.SUCCESS, null, null);
    }

    /// <summary>Who the player is on the device's game service.</summary>
    public sealed class SocialLink
    {
        public string? service;
        public string? id;
        public Data data = new();

        public sealed class Data
        {
            public string? username;
            public string? email;
        }
    }

    /// <summary>Who the player is on the publisher's platform.</summary>
    public sealed class ZarvaCharacterInfo
    {
        public int nickname_no;
        public string nickname = "";
        public string world_id = "";
        public string channel_id = "";
    }
}
