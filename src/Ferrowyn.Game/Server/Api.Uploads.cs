/*
 * Sends each picture as a form of text fields plus a file path through the shared Rest client. The
 * public methods choose the endpoint and fields, Form puts the session id in front, and Upload
 * wraps the raw answer in a Reply, from which each method's lambda picks its callback's values.
 * The session id is read when the form is built, so a later change of session does not alter an
 * upload already started.
 */
using System.Globalization;

namespace Ferrowyn.Game.Server;

// Pictures, sent from files. They go at once, beside the queue, and are not tried again.
public sealed partial class Api
{
    public delegate void PublishCallback(int code, string? error, string? bpuid, int level);

    /// <param name="name">The hangar slot, in lower case.</param>
    public void UploadProfileImage(string filePath, string name, Callback cb) =>
        Upload("/user/upload-profile-image", filePath, Form(("name", name)), reply => cb(reply.Error));

    public void GenerateBlueprintWithImage(
        string slot, string name, string description, int offense, int rof, int defense, string filePath,
        PublishCallback cb)
    {
        // The hangar slot travels as "name" and the blueprint's own name as "bpname", so the two
        // must not be swapped.
        var form = Form(
            ("name", slot), ("bpname", name), ("bpdescription", description),
            ("offense", offense), ("rof", rof), ("defense", defense));
        Upload("/blueprint/generate-with-image", filePath, form, reply =>
            cb(reply.Code, reply.Error, reply.Text("bpuid"), reply.Int("level")));
    }

    public void UploadBlueprintImage(string bpuid, string filePath, Callback cb) =>
        Upload("/command/upload-image", filePath, Form(("bpuid", bpuid)), reply => cb(reply.Error));

    public void UploadBlueprintTempImage(string filePath, Callback cb) =>
        Upload("/blueprint/upload-temp-image", filePath, Form(), reply => cb(reply.Error));

    /// <summary>The session id, and then the given fields.</summary>
    private OrderedDictionary<string, string> Form(params ReadOnlySpan<(string Name, IConvertible Value)> fields)
    {
        var form = new OrderedDictionary<string, string> { ["sid"] = sid };
        foreach (var (name, value) in fields)
            form[name] = value.ToString(CultureInfo.InvariantCulture);

        return form;
    }

    /// <summary>
    /// Bypasses Send, so achievements in an upload's reply are not booked here.
    /// </summary>
    private void Upload(string path, string filePath, OrderedDictionary<string, string> form, Action<Reply> handle) =>
        rest.Upload(path, filePath, form, reply => handle(new Reply(reply)));
}
