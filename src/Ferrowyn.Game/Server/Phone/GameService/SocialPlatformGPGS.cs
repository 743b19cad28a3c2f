/*
 * Carries saves, scores and achievements to the game service. A save or load goes through
 * WithSavedGame, which takes the handle from savedGameMetadata or else opens the game and
 * remembers it, and then commits or reads the record as JSON in UTF-8. Results come back through
 * nested callbacks, and a failure at a step reaches the caller as false. Scores and achievements
 * go by ids that GPGSIds.Table gives for their names.
 */
using System.Text;

namespace Ferrowyn.Game.Server.Phone.GameService;

/// <summary>The game service of the Android edition, whose cloud save is one saved game for each key.</summary>
public sealed class SocialPlatformGPGS(IGameService gameService) : SocialPlatform(gameService)
{
    private const int AchievedPercent = 100;
    private const int MostGamesInPicker = 5;

    /// <summary>The saved games that are open, by key.</summary>
    private readonly Dictionary<string, SavedGame> savedGameMetadata = [];

    public override string service => "gpgs";

    private ISavedGames SavedGames => GameService.SavedGames;

    /// <summary>
    /// Null for a name that the table lacks; both callers log that and report nothing.
    /// </summary>
    public static string? GetIdByName(string name) => GPGSIds.Table.GetValueOrDefault(name);

    public override void Login(Action<bool, UserInfo?>? callback)
    {
        // Runs on each login, before the base looks whether the player is signed in already.
        GameService.Activate(debugLogging: true);
        base.Login(callback);
    }

    public override void Save<M>(string key, M value, Action<bool>? callback = null)
    {
        if (IsLoggedIn())
            GPGSSave(key, Encoding.UTF8.GetBytes(Util.Json.ToJSON(value)), callback);
        else
            callback?.Invoke(false);
    }

    public override void Load<M>(string key, Action<bool, M?>? callback)
        where M : class
    {
        // The success flag can be ignored because a failed load brings null bytes, which
        // AnswerWith turns into a failure.
        if (IsLoggedIn())
            GPGSLoad(key, (_, bytes) => AnswerWith(bytes is null ? null : Encoding.UTF8.GetString(bytes), callback));
        else
            callback?.Invoke(false, null);
    }

    public override void Delete(string key)
    {
        if (IsLoggedIn())
            GPGSDelete(key);
    }

    public override void UnlockAchievement(string name)
    {
        if (GetIdByName(name) is { } id)
            GameService.ReportProgress(id, AchievedPercent);
        else
            Logger.Error("UnlockAchievement failed: " + name);
    }

    /// <summary>Reports a score only when it beats the stored best.</summary>
    public override bool SubmitScore(string name, int score)
    {
        if (GetIdByName(name) is not { } id)
        {
            Logger.Error("SubmitScore failed: " + name);
            return false;
        }

        // The base keeps the best under the id, not the name, and stores a new one before the
        // service hears of it. With a best of 120, a score of 120 stops here and 121 goes on.
        if (!base.SubmitScore(id, score))
            return false;

        GameService.ReportScore(id, score);
        return true;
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

    public void GPGSShowSelectUI()
    {
        if (IsLoggedIn())
            SavedGames.ShowPicker("Select saved game", MostGamesInPicker, offersCreate: false, offersDelete: true);
    }

    /// <summary>Logs the status of a failure.</summary>
    private static bool Succeeded(string operation, string? status)
    {
        if (status is not null)
            Logger.Error($"{operation} failed: {status}");

        return status is null;
    }

    private void GPGSSave(string key, byte[] bytes, Action<bool>? callback) =>
        WithSavedGame(key, game => GPGSSaveGameData(game, bytes, callback), () => callback?.Invoke(false));

    private void GPGSLoad(string key, Action<bool, byte[]?> callback) =>
        WithSavedGame(key, game => GPGSLoadGameData(game, callback), () => callback(false, null));

    private void GPGSDelete(string key) => GPGSDeleteGameData(key);

    /// <summary>
    /// Runs either use or fail for an answer, not both. With a remembered handle, use runs before
    /// this returns; otherwise it waits until the open is answered.
    /// </summary>
    private void WithSavedGame(string key, Action<SavedGame> use, Action fail)
    {
        if (savedGameMetadata.TryGetValue(key, out var remembered))
        {
            use(remembered);
            return;
        }

        GPGSOpenSavedGame(key, (_, game) =>
        {
            if (game is null)
                fail();
            else
                use(game);
        });
    }

    private void GPGSOpenSavedGame(string name, Action<string?, SavedGame?> callback) =>
        SavedGames.Open(name, (status, game) =>
        {
            // The assignment both remembers the handle and passes it on. An open that reports no
            // failure but brings no game ends in the other branch with a null status, so callers
            // must test the game as well.
            if (Succeeded(nameof(GPGSOpenSavedGame), status) && game is not null)
                callback(null, savedGameMetadata[name] = game);
            else
                callback(status, null);
        });

    private void GPGSSaveGameData(SavedGame game, byte[] bytes, Action<bool>? callback)
    {
        var description = "Saved game at " + RealTime.Device.DateTime.ToString(GameLoop.Current.Host.Culture);
        SavedGames.Commit(game, bytes, description, status =>
        {
            var success = Succeeded(nameof(GPGSSaveGameData), status);
            callback?.Invoke(success);
        });
    }

    private void GPGSLoadGameData(SavedGame game, Action<bool, byte[]?> callback) =>
        SavedGames.Read(game, (status, bytes) =>
        {
            var success = Succeeded(nameof(GPGSLoadGameData), status);
            // Bytes that came with a failure status are dropped, so null bytes are enough to tell
            // GPGSLoad's caller that it failed.
            callback(success, success ? bytes : null);
        });

    /// <summary>
    /// Opens the game again even when a handle is remembered. That open stores its handle in
    /// savedGameMetadata, so the entry has to be removed inside the callback; removing it before
    /// the open would leave the new one behind. The entry goes even when the open fails, and the
    /// next save then opens the game afresh.
    /// </summary>
    private void GPGSDeleteGameData(string name) =>
        GPGSOpenSavedGame(name, (status, game) =>
        {
            // Otherwise the credential of the next account would be saved into the deleted game, and lost.
            savedGameMetadata.Remove(name);
            if (Succeeded(nameof(GPGSDeleteGameData), status) && game is not null)
                SavedGames.Delete(game);
        });
}
