namespace Ferrowyn.Game.Server;

public sealed partial class Rest
{
    /// <summary>
    /// One queued request. Its callbacks run once, or never when the session fails or the queue is dropped.
    /// </summary>
    /// <param name="resource">The path, such as "/user/login".</param>
    /// <param name="parameters">The body, written as JSON; null sends an empty one.</param>
    /// <param name="compressed">Whether the reply is gzip-compressed.</param>
    /// <param name="progress">Told 0.5, 0.9 and 1 as the reply arrives, is decoded and is parsed.</param>
    /// <param name="uiblock">Whether the interface takes no presses while the request is in flight.</param>
    /// <param name="callbackPlain">Given the reply's text, after <paramref name="callback"/>.</param>
    public sealed class Request(
        string resource,
        object? parameters,
        Callback? callback,
        bool compressed = false,
        Action<float>? progress = null,
        bool uiblock = true,
        Action<string?>? callbackPlain = null)
    {
        public string resource { get; } = resource;

        public object? parameters { get; } = parameters;

        public Callback? callback { get; } = callback;

        public bool compressed { get; } = compressed;

        public Action<float>? progress { get; } = progress;

        public bool uiblock { get; } = uiblock;

        public Action<string?>? callbackPlain { get; } = callbackPlain;

        /// <summary>Set while the latest attempt has failed.</summary>
        public string? error { get; internal set; }

        /// <summary>
        /// Sent with every attempt, so that the server knows a request that it has done already, when only its reply
        /// was lost, and answers it as it did then.
        /// </summary>
        internal string id { get; } = Guid.NewGuid().ToString("N");

        /// <summary>Fixed when the request is queued: its session id or password is for that server alone.</summary>
        internal string url { get; set; } = "";
    }
}
