using Ferrowyn.Engine.Network;
using Newtonsoft.Json.Linq;
using Fields = System.Collections.Generic.IEnumerable<System.Collections.Generic.KeyValuePair<string, string>>;
using Pause = Ferrowyn.Engine.Timing.Wait;

namespace Ferrowyn.Game.Server;

// Uploads and downloads run at once, beside the queue, and are not covered by the blocker. An upload is sent again
// after a failed transfer, as a queued request is; a download is not.
public sealed partial class Rest
{
    private const string FilePart = "file";
    private const string UploadFailure = "Failed to upload a file. ";

    private static JObject UnknownFailure => new() { ["result"] = Api.Results.UNKNOWN };

    /// <summary>Posts a form to a full address. Any failure is logged and gives null.</summary>
    public static async Task<JObject?> WaitForm(string address, Fields fields)
    {
        var transfer = await Http.Post(address, new FormUrlEncodedContent(fields));
        if (transfer.Error is not null)
            Logger.Error(UploadFailure + transfer.Error);

        return Parse(Decode(transfer.Body));
    }

    /// <summary>Uploads a file. A failure to read or send it is answered with the result UNKNOWN.</summary>
    public void Upload(string resource, string path, Fields fields, Action<JObject?> callback)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception failure) when (failure is ArgumentException || FileFailure.Is(failure))
        {
            Logger.Error("Failed to load a file. " + failure.Message);
            callback(UnknownFailure);
            return;
        }

        StartRoutine(WaitForUpload(resource, bytes, path, fields, callback));
    }

    /// <summary>
    /// The steps of an upload, for the caller to start. A transfer that fails every attempt is answered with UNKNOWN.
    /// </summary>
    public IEnumerator<Wait> WaitForUpload(
        string resource, byte[] bytes, string fileName, Fields fields, Action<JObject?> callback)
    {
        // The same with every attempt, so that one whose reply was lost is answered as it was then.
        var id = Guid.NewGuid().ToString("N");
        var transfer = Http.Post(address + resource, MultipartBody(fields, bytes, fileName, id));
        yield return Pause.For(transfer);
        for (var attempt = 1; transfer.Result.Error is { } error; attempt++)
        {
            Logger.Error(UploadFailure + error);
            if (attempt == MostAttempts)
            {
                UI.UpdateConnectionStatus(true);
                callback(UnknownFailure);
                yield break;
            }

            UI.UpdateConnectionStatus(false);
            yield return Pause.RealSeconds(RetrySeconds);
            transfer = Http.Post(address + resource, MultipartBody(fields, bytes, fileName, id));
            yield return Pause.For(transfer);
            UI.UpdateConnectionStatus(true);
        }

        yield return Pause.For(Latency());
        var reply = Parse(Decode(transfer.Result.Body), "request upload result parsing error: ");
        if (!RestartIfSessionFailed(reply))
            callback(reply);
    }

    /// <param name="uri">A full address.</param>
    public void Download(string uri, Action<string?, byte[]?> callback) => StartRoutine(WaitForDownload(uri, callback));

    /// <summary>Anything that is not a picture counts as a failure.</summary>
    public void DownloadTexture(string uri, Action<string?, Texture?> callback) =>
        Download(uri, (error, bytes) =>
        {
            var texture = bytes is null ? null : Texture.Decode(bytes);
            callback(texture is null ? error ?? "The reply is not a picture." : null, texture);
        });

    /// <summary>Downloads a picture and keeps it in the file cache for some seconds.</summary>
    public void DownloadTextureAndSave(string uri, string fileName, int expiry, Action<string?, Texture?> callback)
    {
        // The name is made of ids that the server sent.
        if (!LocalFileCache.IsCacheName(fileName))
        {
            callback($"\"{fileName}\" cannot be the name of a picture.", null);
            return;
        }

        DownloadTexture(uri, (error, texture) =>
        {
            if (texture is not null)
                Util.Texture.SaveTextureToFile(texture, fileName, expiry);

            callback(error, texture);
        });
    }

    private static MultipartFormDataContent MultipartBody(Fields fields, byte[] bytes, string fileName, string id)
    {
        var form = new MultipartFormDataContent();
        form.Headers.Add(RequestIdHeader, id);
        foreach (var (name, value) in fields)
            form.Add(new StringContent(value), name);

        var file = new ByteArrayContent(bytes) { Headers = { ContentType = new("text/plain") } };
        form.Add(file, FilePart, FitForHeader(fileName));
        return form;
    }

    /// <summary>The name is a local path or an id from the server, which may hold what a header refuses.</summary>
    private static string FitForHeader(string fileName) => string.IsNullOrWhiteSpace(fileName)
        ? FilePart
        : string.Concat(fileName.Select(letter => letter == '"' || char.IsControl(letter) ? '_' : letter));

    private IEnumerator<Wait> WaitForDownload(string uri, Action<string?, byte[]?> callback)
    {
        var transfer = Http.Get(uri);
        yield return Pause.For(transfer);
        yield return Pause.For(Latency());

        var (error, body) = transfer.Result;
        callback(error, error is null ? body : null);
    }
}
