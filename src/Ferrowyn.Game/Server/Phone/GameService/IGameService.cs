namespace Ferrowyn.Game.Server.Phone.GameService;

/// <summary>The device's game service: sign-in, leaderboards, achievements. It answers on the main thread.</summary>
public interface IGameService
{
    /// <summary>Null while nobody is signed in.</summary>
    SocialPlatform.UserInfo? LocalPlayer { get; }

    ISavedGames SavedGames { get; }

    void Activate(bool debugLogging);

    void Authenticate(Action<bool> answer);

    void ReportScore(string leaderboardId, int score);

    void ReportProgress(string achievementId, int percent);

    void ShowLeaderboard();

    void ShowAchievements();
}
