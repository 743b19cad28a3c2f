using Ferrowyn.Rules;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Server;

/// <summary>The client of the game server: one method for each request, and the session that they share.</summary>
// TODO: the account, the session, the caches and the requests.
public sealed partial class Api : Component
{
    public static Api Instance => Registered<Api>.Required;

    public Rest rest { get; } = new();

    public string uid { get; private set; } = "";

    /// <summary>UNKNOWN for no reply or an unreadable code, SUCCESS for a reply that names none.</summary>
    public static int GetResultCode(JObject? reply) => reply switch
    {
        null => Results.UNKNOWN,
        _ when reply["result"] is { } result => Util.Json.ToValue(result, Results.UNKNOWN),
        _ => Results.SUCCESS,
    };

    protected override void OnCreate()
    {
        Registered<Api>.Value = this;
        Object.Add(rest);
    }

    protected override void OnDestroy() => Registered<Api>.Value = null;

    /// <summary>The server's result codes.</summary>
    public abstract class Results : ResultCodes;
}
