/*
 * Runs the queue that carries requests to the game server. Add puts a request in; RunQueue,
 * started by OnStart, takes the front one and has SendWithRetries repeat Send until a transfer
 * succeeds or the attempts run out. Send posts the JSON body, decodes and parses the reply and
 * hands it to the callbacks. These routines share the outcome through request.error, where null
 * means success. When the attempts run out, GiveUp empties the queue and shows a dialog that leads
 * to a restart.
 */
using System.Text;
using Ferrowyn.Engine.Network;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Pause = Ferrowyn.Engine.Timing.Wait;

namespace Ferrowyn.Game.Server;

/// <summary>
/// Sends requests to the game server one at a time, in order, and tries a failed transfer again. It outlives a
/// restart. Bodies hold the password and the session id, so none is ever logged.
/// </summary>
public sealed partial class Rest : Component
{
    /// <summary>
    /// Counts the first try too, and holds for uploads as well.
    /// </summary>
    private const int MostAttempts = 5;
    private const float RetrySeconds = 4f;
    /// <summary>
    /// A request added to an empty queue may wait this long before RunQueue sees it.
    /// </summary>
    private const float IdleSeconds = 0.1f;
    private const string RequestIdHeader = "Request-Id";

    private const float ProgressReceived = 0.5f;
    private const float ProgressDecoded = 0.9f;
    private const float ProgressParsed = 1f;

    private readonly Queue<Request> requests = new();

    /// <param name="reply">Null when the body is no JSON object.</param>
    /// <param name="text">Null when there was no body.</param>
    public delegate void Callback(JObject? reply, string? text);

    /// <summary>For development: real seconds to wait after every transfer.</summary>
    public float latency { get; set; }

    /// <summary>For development: nothing more is sent once a request has failed for good.</summary>
    public bool ExitRequestLoopOnNetworkError { get; set; }

    public static void UpdateConnectionStatus(bool isUp)
    {
        UI.ShowBlocker(!isUp);
        UI.UpdateConnectionStatus(isUp);
    }

    /// <summary>Damaged bytes are logged and give null.</summary>
    public static string? Decompress(byte[] bytes)
    {
        var text = Util.Compression.UnGzip(bytes);
        if (text is null)
            Logger.Error("Failed to un-gzip www.data");

        return text;
    }

    /// <summary>The one in flight counts too.</summary>
    public int GetRequestCount() => requests.Count;

    public void Add(Request request)
    {
        request.url = address + request.resource;
        requests.Enqueue(request);
    }

    /// <summary>Queues a request. The task never completes when the session fails or the queue is dropped.</summary>
    public Task<JObject?> Wait(string resource, object? parameters)
    {
        // SetResult throws on a second call, so this relies on a request being answered at most
        // once. A reply that is no JSON object completes the task with null.
        var answer = new TaskCompletionSource<JObject?>();
        Add(new Request(resource, parameters, (reply, _) => answer.SetResult(reply)));
        return answer.Task;
    }

    /// <summary>
    /// Add builds each url from the address chosen here, so a request queued earlier would have a
    /// url without a server.
    /// </summary>
    protected override void OnCreate() => ChooseServer();

    protected override void OnStart() => StartRoutine(RunQueue());

    private static void ShowConnection(Request request, bool isUp)
    {
        // A request that does not block the interface must leave the blocker as it is and change
        // only the connection status.
        if (request.uiblock)
            UpdateConnectionStatus(isUp);
        else
            UI.UpdateConnectionStatus(isUp);
    }

    private static string? Decode(byte[] body, bool compressed = false)
    {
        // An empty body becomes null, which Parse lets through without logging a complaint.
        if (body.Length == 0)
            return null;

        return compressed ? Decompress(body) : Encoding.UTF8.GetString(body);
    }

    private static JObject? Parse(string? text, string complaint = "request result parsing error: ")
    {
        try
        {
            // A text that yields null throws, so that the catch logs it as it does a damaged one.
            return text is null ? null : Util.Json.FromJSON<JObject>(text) ?? throw new JsonException("No object.");
        }
        catch (Exception failure) when (failure is JsonException or InvalidCastException)
        {
            Logger.Error(complaint + failure.Message);
            return null;
        }
    }

    /// <summary>
    /// On true the restart has been asked for, and callers must leave their callback uncalled.
    /// </summary>
    private static bool RestartIfSessionFailed(JObject? reply)
    {
        if (Api.GetResultCode(reply) != Api.Results.SESSION_FAILED)
            return false;

        Logger.Error(L.Get("Session failed."));
        App.RestartApp();
        return true;
    }

    /// <summary>
    /// A fault in a callback stops here, so the request still counts as done and is not sent again.
    /// If the first callback throws, callbackPlain is not run.
    /// </summary>
    private static void Answer(Request request, JObject? reply, string? text)
    {
        try
        {
            request.callback?.Invoke(reply, text);
            request.callbackPlain?.Invoke(text);
        }
        catch (Exception failure)
        {
            Logger.Error($"request callback error: {failure}");
        }
    }

    /// <summary>
    /// Made anew for each attempt, but with the request's fixed id. Null parameters give a body of
    /// zero bytes.
    /// </summary>
    private static HttpContent JsonBody(Request request)
    {
        var parameters = request.parameters;
        var body = new ByteArrayContent(parameters is null ? [] : Encoding.UTF8.GetBytes(Util.Json.ToJSON(parameters)))
        {
            Headers = { ContentType = new("application/json") },
        };
        body.Headers.Add(RequestIdHeader, request.id);
        return body;
    }

    private IEnumerator<Wait> RunQueue()
    {
        while (true)
        {
            // Only peeks, so the request stays at the front and is counted while it is in flight.
            // Apart from the Dequeue below, only GiveUp removes requests, and this routine calls
            // it, so Dequeue takes the very request that was peeked.
            if (!requests.TryPeek(out var request))
            {
                yield return Pause.RealSeconds(IdleSeconds);
                continue;
            }

            yield return Pause.For(SendWithRetries(request));
            // Runs after a final failure too, so that a blocking request's blocker is down before
            // GiveUp shows its dialog.
            ShowConnection(request, isUp: true);
            if (request.error is null)
            {
                requests.Dequeue();
                continue;
            }

            GiveUp();
            if (ExitRequestLoopOnNetworkError)
                yield break;
        }
    }

    private IEnumerator<Wait> SendWithRetries(Request request)
    {
        if (request.uiblock)
            UI.ShowBlocker(true);

        // The pause follows each failure, the fifth included, so five failures take at least 5 × 4
        // = 20 seconds before GiveUp.
        for (var attempt = 0; attempt < MostAttempts; attempt++)
        {
            // A routine of its own, so that a fault in one request cannot end the queue's.
            request.error = null;
            yield return Pause.For(StartRoutine(Send(request)));
            if (request.error is null)
                yield break;

            ShowConnection(request, isUp: false);
            yield return Pause.RealSeconds(RetrySeconds);
        }
    }

    private IEnumerator<Wait> Send(Request request)
    {
        var url = request.url;
        var transfer = Http.Post(url, JsonBody(request));
        yield return Pause.For(transfer);
        if (transfer.Result.Error is { } error)
        {
            Logger.Error(Util.Json.ToJSON(new { error = "net error.", url, message = "failed to request. " + error }));
            // Marks the attempt for another try. Nothing else in Send sets it, so a reply that
            // arrives but cannot be parsed is answered with null and not requested again.
            request.error = "failed to request.";
            yield break;
        }

        request.progress?.Invoke(ProgressReceived);
        yield return Pause.For(Latency());

        var text = Decode(transfer.Result.Body, request.compressed);
        request.progress?.Invoke(ProgressDecoded);
        yield return Pause.EndOfFrame;

        var reply = Parse(text);
        // Without a body the progress ends at 0.9, yet the callbacks still run, with a null reply
        // and text.
        if (text is not null)
        {
            request.progress?.Invoke(ProgressParsed);
            yield return Pause.NextFrame;
        }

        if (!RestartIfSessionFailed(reply))
            Answer(request, reply, text);
    }

    private IEnumerator<Wait> Latency()
    {
        if (latency > 0f)
            yield return Pause.RealSeconds(latency);
    }

    private void GiveUp()
    {
        var message = L.Get("Connection failed.");
        Logger.Error(message);
        UI.DialogMessage(L.Get("Error"), message, App.RestartApp);
        // Drops the failed request, still at the front, and those behind it, without running their
        // callbacks.
        requests.Clear();
    }
}
