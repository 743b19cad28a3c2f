namespace Ferrowyn.Game.Blueprints;

// Finding a blueprint by its hash id, and telling the clan of one.
public sealed partial class DialogBlueprintInfo
{
    private const int SearchLength = 16;

    /// <summary>Fetches the record first. An empty id does nothing.</summary>
    public void Show(string? bpuid, Action<Result>? callback)
    {
        if (string.IsNullOrEmpty(bpuid))
            return;

        // The record comes bare, not under "data", and a refusal names its result.
        var path = "/api/blueprints/" + Util.Platform.EscapeURL(bpuid);
        Api.Instance.Add(new Rest.Request(path, null, (reply, _) =>
        {
            if (Api.IsError(reply) || Util.Json.ToObject<User.Blueprints.Item>(reply) is not { } record)
            {
                UI.Instance.dialogMessage.Show(L.Get("Error"), L.Get("Unknown blueprint."));
                return;
            }

            Show(record, callback);
        }));
    }

    /// <summary>Asks for a hash id and shows that blueprint.</summary>
    public void ShowSearchDialog()
    {
        var uid = Api.Instance.uid;
        var placeholder = Language.IsArabic()
            ? uid
            : L.Get("Type blueprint hash ID.") + " " + L.Get("ex)") + " " + uid;
        UI.Instance.dialogInput.Show(
            L.Get("Find"), L.Get("Find a blueprint by hash ID"), "", placeholder, SearchLength,
            bpuid => Show(bpuid, null), closable: true);
    }

    private static void ShareToClan(string bpuid) => ClanSharing.Ask(
        L.Format("clan member {0} shared blueprint.", App.Instance.mine.GetUserName()), L.Get("shared blueprint."),
        bpuid, battleuid: null);
}
