/*
 * Decides whether a reply succeeded and puts its failure into words. GetResultCode is the one
 * place that reads the "result" member; IsError, Describe and Result all build on it, so they
 * agree on what counts as success. The long and the short text share Describe and differ only in
 * the heading they pass in. Result keeps a code and its text together after the reply itself is
 * gone.
 */
using Ferrowyn.Rules;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Server;

// Result codes, and the texts that stand for them.
public sealed partial class Api
{
    public static bool IsError(JObject? reply) => GetResultCode(reply) != Results.SUCCESS;

    /// <summary>UNKNOWN for no reply or an unreadable code, SUCCESS for a reply that names none.</summary>
    public static int GetResultCode(JObject? reply) => reply switch
    {
        null => Results.UNKNOWN,
        _ when reply["result"] is { } result => Util.Json.ToValue(result, Results.UNKNOWN),
        _ => Results.SUCCESS,
    };

    /// <inheritdoc cref="GetResultCode"/>
    public static int GetErrorCode(JObject? reply) => GetResultCode(reply);

    /// <summary>The full text, such as "Clan not found. (22): the server's message".</summary>
    public static string GetErrorMessage(JObject? reply) =>
        Describe(reply, code => $"{GetResultMessage(code)} ({code})");

    /// <summary>The short text, such as "22(22): the server's message".</summary>
    public static string GetResultMessage(JObject? reply) => Describe(reply, code => $"{code}({code})");

    /// <summary>What a code means, in the player's language.</summary>
    public static string GetResultMessage(int code) => code switch
    {
        Results.SUCCESS => L.Get("Success"),
        Results.INVALID_PARAMETER => L.Get("Invalid parameter"),
        Results.AUTHENTICATION => L.Get("Authentication failed"),
        Results.INCOMPATIBLE_VERSION => L.Get("Incompatible version"),
        Results.SESSION_FAILED => L.Get("Session failed."),
        Results.MAINTENANCE => L.Get("Maintenance"),
        Results.BAD_WORD => L.Get("Toast:Bad word included."),
        Results.CLAN_MAX_MEMBER =>
            L.Format("ClanMemberlLimitMessage", Variables.Instance.To<int>("ClanMemberCountLimit")),
        Results.CLAN_PRIVATE => L.Get("ClanType.Private.Description"),
        Results.CLAN_INVALID => L.Get("Clan not found."),
        Results.CLAN_ALREADY_JOINED => L.Get("ClanMessage.AlreadyJoined"),
        Results.CLAN_NOT_JOINED => L.Get("You have no clan."),
        Results.CLAN_PERMISSION => L.Get("You have no permission."),
        Results.CLAN_MATCH_MIN_MEMBER =>
            L.Format("ClanMatchOpenCondition", Variables.Instance.To<int>("ClanMatchMinMemberCount")),
        Results.CLAN_MATCH_ALREADY_STARTED => L.Get("Clan match already started."),
        Results.CLAN_MATCH_ALREADY_FINISHED => L.Get("Clan match already finished."),
        Results.TRANSFER_INVALID_CODE => L.Get("Invalid code or already used."),
        Results.TRANSFER_TAKE_OUT_LOCKED => L.Get("Already take-out locked."),
        Results.TRANSFER_TAKE_IN_ALREADY => L.Get("Already take-in."),
        _ => L.Get("Internal error"),
    };

    /// <summary>
    /// Puts the heading before the server's "message". The heading is asked for only on a failure,
    /// so neither caller has to handle success or a missing reply.
    /// </summary>
    private static string Describe(JObject? reply, Func<int, string> heading)
    {
        // Has to come before the code is read: GetResultCode would turn null into UNKNOWN, and the
        // lookup of "message" below would then throw.
        if (reply is null)
            return "Empty body";

        var code = GetResultCode(reply);
        // A failure without a "message" ends after the colon, as in "22(22): ", because a null
        // text adds nothing to the string.
        return code == Results.SUCCESS ? "No error" : $"{heading(code)}: {TextOf(reply["message"])}";
    }

    /// <summary>The server's result codes.</summary>
    public abstract class Results : ResultCodes;

    /// <summary>How a request ended: its code, and its short text.</summary>
    public sealed class Result(int code = Results.SUCCESS, string? message = null)
    {
        /// <summary>
        /// Takes the short text. A successful reply therefore stores "No error" as its message,
        /// which GetMessage holds back.
        /// </summary>
        public Result(JObject? reply)
            : this(GetResultCode(reply), GetResultMessage(reply))
        {
        }

        /// <summary>
        /// A new object on each read, since Init can change a Result and a shared one would change
        /// for all its holders.
        /// </summary>
        public static Result Success => new();

        public int code { get; private set; } = code;

        public string? message { get; private set; } = message;

        public static Result Make(JObject? reply) => new(reply);

        public static bool IsSuccess(JObject? reply) => !IsError(reply);

        public static bool IsFail(JObject? reply) => IsError(reply);

        /// <summary>
        /// Overwrites this object in place, so code that already holds it sees the new outcome too.
        /// </summary>
        public void Init(int code, string? message) => (this.code, this.message) = (code, message);

        public bool IsSuccess() => code == Results.SUCCESS;

        public bool IsFail() => !IsSuccess();

        /// <summary>Null for a success.</summary>
        public string? GetMessage() => IsFail() ? message : null;

        /// <summary>
        /// Does not look at the outcome: a success is logged as an error as well, so the caller
        /// decides when to log.
        /// </summary>
        public void LogError() => Logger.Error(ToString());

        /// <summary>
        /// Prints the stored message even for a success, unlike GetMessage.
        /// </summary>
        public override string ToString() => $"resultcode = {code}: message = {message}";
    }
}
