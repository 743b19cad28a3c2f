using System.Globalization;

namespace Ferrowyn.Game.Server.Phone.GameService;

/// <summary>
/// The desktop's game service. Its one player is always signed in, and all that it keeps lies in protected storage, so
/// each data folder is another player. It has no screens.
/// </summary>
public sealed class LocalGameService : IGameService
{
    private const string KeyPlayerId = "GameService.Player";
    private const string KeyScore = "GameService.Score.";
    private const string KeyProgress = "GameService.Progress.";
    private const string PlayerName = "Local player";

    public SocialPlatform.UserInfo LocalPlayer => field ??= new(FindOrMakePlayerId(), PlayerName);

    public ISavedGames SavedGames { get; } = new LocalSavedGames();

    /// <summary>The best score that a leaderboard has been told; 0 for none.</summary>
    public static int GetScore(string leaderboardId) => Read(KeyScore + leaderboardId);

    /// <summary>In percent.</summary>
    public static int GetProgress(string achievementId) => Read(KeyProgress + achievementId);

    public void Activate(bool debugLogging)
    {
    }

    public void Authenticate(Action<bool> answer) => answer(true);

    public void ReportScore(string leaderboardId, int score) => Raise(KeyScore + leaderboardId, score);

    public void ReportProgress(string achievementId, int percent) => Raise(KeyProgress + achievementId, percent);

    public void ShowLeaderboard() => Log.Plain("The local game service has no leaderboard screen.");

    public void ShowAchievements() => Log.Plain("The local game service has no achievement screen.");

    private static string FindOrMakePlayerId()
    {
        if (ProtectedSettings.GetText(KeyPlayerId) is { Length: > 0 } known)
            return known;

        var id = $"local-{Guid.NewGuid():N}";
        ProtectedSettings.SetText(KeyPlayerId, id);
        return id;
    }

    private static int Read(string key) =>
        int.TryParse(ProtectedSettings.GetText(key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static void Raise(string key, int value)
    {
        if (value > Read(key))
            ProtectedSettings.SetText(key, value.ToString(CultureInfo.InvariantCulture));
    }
}
