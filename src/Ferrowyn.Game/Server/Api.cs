using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Server;

/// <summary>
/// The client of the game server: one method for each request, and the session that they share. A callback is given
/// the error text (null on success, and after the result code where there is one) and then the reply's values, which
/// on an error are null or 0.
/// </summary>
public sealed partial class Api : Component
{
    public const string KeyDataMD5 = "KeyDataMD5";
    public const string KeyUserServerAddress = Rest.KeyUserServerAddress;

    /// <summary>The base of web links.</summary>
    private string address = "";

    /// <summary>Gold and gems are the wallet's new totals.</summary>
    public delegate void WalletCallback(string? error, int gold, int gem);

    public static Api Instance => Registered<Api>.Required;

    public Rest rest { get; } = new();

    private static User Mine => App.Instance.mine;

    private static bool cheat => App.Instance.cheat.Value;

    public static string GetUserServerAddress() => Rest.GetUserServerAddress();

    public string GetAddress() => address;

    public void SetAddress(string address) => this.address = address;

    /// <inheritdoc cref="Rest.SetUserServerAddress"/>
    public bool SetUserServerAddress(string address)
    {
        if (!rest.SetUserServerAddress(address))
            return false;

        SetAddress(rest.GetAddress());
        SwitchAccount();
        ClearCaches();
        return true;
    }

    public void Add(Rest.Request request) => rest.Add(request);

    /// <summary>Reports an error by its full text.</summary>
    public void Add(string path, object? body, Callback callback) => Send(path, body, reply => callback(reply.Error));

    /// <summary>Reports an error by its short text.</summary>
    public void Add(string path, object? body, Callback callback, bool uiblock) =>
        Send(path, body, reply => callback(reply.ShortError), uiblock);

    /// <summary>Reports the code and the short text, also of a success.</summary>
    public void Add(string path, object? body, Action<int, string>? callback, bool uiblock) =>
        Send(path, body, reply => callback?.Invoke(reply.Code, GetResultMessage(reply.Body)), uiblock);

    /// <inheritdoc cref="Rest.Wait"/>
    public Task<JObject?> Wait1(string path, object? body) => rest.Wait(path, body);

    /// <inheritdoc cref="Rest.Wait"/>
    public async Task<(Result Result, JObject? Reply)> Wait(string path, object? body)
    {
        var reply = await rest.Wait(path, body);
        return (Result.Make(reply), reply);
    }

    protected override void OnCreate()
    {
        Registered<Api>.Value = this;
        Object.Add(rest);
        address = rest.GetAddress();
    }

    protected override void OnStart() => LoadAccountInfo();

    protected override void OnFrame() => KeepAlive();

    protected override void OnDestroy() => Registered<Api>.Value = null;

    private void Send(string path, object? body, Action<Reply>? handle = null, bool uiblock = true) =>
        Add(new Rest.Request(path, body, (reply, _) =>
        {
            var read = new Reply(reply);
            handle?.Invoke(read);
            BookAchievements(read);
        }, uiblock: uiblock));

    /// <summary>
    /// The server tells of an achievement in the reply of the request that earned it. It is booked after the handler,
    /// which may have loaded the whole document.
    /// </summary>
    private static void BookAchievements(Reply reply)
    {
        if (reply.Record<User.Achievements>("achievements") is { Count: > 0 } unlocked)
            Mine.AddAchievements(unlocked);
    }

    private void SendForData(string path, object body, Action<string?, JObject?> cb) =>
        Send(path, body, reply => cb(reply.Error, reply.Data));

    private void SendForRecord<T>(string path, object body, Action<string?, T?> cb, string member = "data")
        where T : class => Send(path, body, reply => cb(reply.Error, reply.Record<T>(member)));

    private void SendForBox(string path, object body, Action<string?, Box?> cb) => SendForRecord(path, body, cb, "box");

    private void SendForCount(string path, object body, Action<string?, int> cb) =>
        Send(path, body, reply => cb(reply.Error, reply.Int("count")));

    private void SendForWallet(string path, object body, WalletCallback cb) =>
        Send(path, body, reply => cb(reply.Error, reply.Int("gold"), reply.Int("gem")));

    private void SendForCode(string path, object body, Action<int, string?> cb) =>
        Send(path, body, reply => cb(reply.Code, reply.Error));
}
