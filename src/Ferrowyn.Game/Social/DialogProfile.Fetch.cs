using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Social;

// Another player's profile read from the server, and the search for one by hash id.
public sealed partial class DialogProfile
{
    private const int SearchLength = 16;

    /// <summary>Another player's profile, read from the server. An empty uid does nothing.</summary>
    public void Show(string? uid)
    {
        if (string.IsNullOrEmpty(uid))
            return;

        api.Other(Util.Platform.EscapeURL(uid), (error, data) =>
        {
            if (error is not null || data is null || Util.Json.GetProperty<int>(data, "result") != 0)
            {
                ShowUnknownUser();
                return;
            }

            ShowDocument(uid, data, name: null, rating: null);
        });
    }

    /// <summary>Another player's profile under the given name and rating instead of his own.</summary>
    public void Show(string uid, string username, int rating) => api.Other(uid, (error, data) =>
    {
        if (error is not null)
        {
            ShowUnknownUser();
            return;
        }

        ShowDocument(uid, data, username, rating);
    });

    /// <summary>Asks for a hash id, and shows that player.</summary>
    public void ShowSearchDialog()
    {
        var uid = api.uid;
        var placeholder = Language.IsArabic() ? uid : L.Get("Type hash ID.") + " " + L.Get("ex)") + " " + uid;
        UI.Instance.dialogInput.Show(
            L.Get("Find"), L.Get("Find a user by hash ID"), "", placeholder, SearchLength, Show, closable: true);
    }

    private static void ShowUnknownUser() => UI.Instance.dialogMessage.Show(L.Get("Error"), L.Get("Unknown user."));

    private void ShowDocument(string uid, JObject? data, string? name, int? rating)
    {
        var status = data?["status"];
        Show(
            uid,
            name ?? Text(data, "username"),
            Text(data, "cuid"),
            Text(data?["clan"], "name"),
            Util.Json.GetProperty<int>(status, "xp"),
            rating ?? Util.Json.GetProperty<int>(status, "rating"),
            Util.Json.GetProperty<int>(status, "ratingHighest"),
            Text(status, "slot"),
            Util.Json.ToObject<User.Blueprints>(status?["blueprints"]),
            Util.Json.ToObject<User.BattleLogs>(status?["battlelog"]),
            Util.Json.ToObject<User.BattleLogs>(status?["battlelogFriendly"]),
            Util.Json.ToObject<User.BattleLogs>(status?["battlelogClan"]));
    }

    private static string Text(JToken? record, string key) => Util.Json.GetProperty<string>(record, key) ?? "";
}
