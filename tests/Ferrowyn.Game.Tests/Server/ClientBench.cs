namespace Ferrowyn.Game.Tests.Server;

/// <summary>The client without any screens, talking to a scripted server.</summary>
public abstract class ClientBench : IDisposable
{
    protected ClientBench()
    {
        Game = new GameDriver(() => SceneObject.Create("App").With(new App { Enabled = false }, new Api()));
        Server = new ScriptedServer();
    }

    protected static Api Client => Api.Instance;

    protected static User Mine => App.Instance.mine;

    protected GameDriver Game { get; }

    protected ScriptedServer Server { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs until every queued request has been answered or dropped.</summary>
    protected void Settle() => Game.RunUntil(() => Client.rest.GetRequestCount() == 0, withinSeconds: 30);

    /// <summary>Makes a request, and gives what it reports.</summary>
    protected T Ask<T>(Action<Action<T>> request)
    {
        var reports = new List<T>();
        request(reports.Add);
        Settle();
        Game.RunUntil(() => reports.Count > 0);
        return Assert.Single(reports);
    }

    /// <summary>Opens the session "S", and forgets the request that did it.</summary>
    protected void LogIn(string document = "{}")
    {
        Server.Answer("/user/login", $"{{ sid: 'S', time: {Util.Time.UnixTime()}, data: {document} }}");
        Client.SaveAccountInfo("U", "P");
        Assert.Null(Ask<string?>(report => Client.Login((_, error, _) => report(error))));
        Server.Received.Clear();
    }
}
