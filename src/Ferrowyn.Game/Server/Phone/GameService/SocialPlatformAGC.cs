/*
 * Saves a record as JSON text through iOSPlugin, under the caller's own key, and loads it back
 * through the base's AnswerWith. Each override that reaches the device checks the sign-in first: a
 * signed-out save or load is answered with a failure, and the other calls then do nothing.
 */
namespace Ferrowyn.Game.Server.Phone.GameService;

/// <summary>The game service of the iOS edition, whose cloud save is the device's key-value store.</summary>
public sealed class SocialPlatformAGC(IGameService gameService) : SocialPlatform(gameService)
{
    public override string service => "agc";

    public override void Save<M>(string key, M value, Action<bool>? callback = null)
    {
        // Signed out, the && leaves the store untouched.
        var success = IsLoggedIn() && iOSPlugin.iCloudSaveStringValue(key, Util.Json.ToJSON(value));
        callback?.Invoke(success);
    }

    public override void Load<M>(string key, Action<bool, M?>? callback)
        where M : class => AnswerWith(IsLoggedIn() ? iOSPlugin.iCloudGetStringValue(key) : null, callback);

    public override void Delete(string key)
    {
        if (IsLoggedIn())
            iOSPlugin.iCloudSaveStringValue(key, "");
    }

    public override void ShowLeaderboard()
    {
        if (IsLoggedIn())
            GameService.ShowLeaderboard();
    }

    public override void ShowAchievements()
    {
        if (IsLoggedIn())
            GameService.ShowAchievements();
    }
}
