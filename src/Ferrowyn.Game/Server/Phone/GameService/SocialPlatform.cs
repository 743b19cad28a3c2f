using Newtonsoft.Json;

namespace Ferrowyn.Game.Server.Phone.GameService;

/// <summary>What the game asks of the device's game service. This base only signs in and keeps best scores.</summary>
public class SocialPlatform(IGameService gameService)
{
    /// <summary>The name by which the game server knows the service.</summary>
    public virtual string service => "na";

    protected IGameService GameService => gameService;

    public bool IsLoggedIn() => GetUserInfo() is not null;

    /// <summary>Null when not signed in.</summary>
    public UserInfo? GetUserInfo() => gameService.LocalPlayer;

    /// <summary>Calls back exactly once; at once when the player is signed in already.</summary>
    public virtual void Login(Action<bool, UserInfo?>? callback)
    {
        if (IsLoggedIn())
            callback?.Invoke(true, GetUserInfo());
        else
            gameService.Authenticate(success => callback?.Invoke(success, success ? GetUserInfo() : null));
    }

    public virtual void Save<M>(string key, M value, Action<bool>? callback = null) => callback?.Invoke(false);

    /// <summary>A success may come without a value, when nothing has been saved under the key.</summary>
    public virtual void Load<M>(string key, Action<bool, M?>? callback)
        where M : class => callback?.Invoke(false, null);

    public virtual void Delete(string key)
    {
    }

    public virtual void UnlockAchievement(string name)
    {
    }

    /// <returns>Whether the score is a new best.</returns>
    public virtual bool SubmitScore(string id, int score)
    {
        var best = new Util.PrefInt(id, 0);
        if (score <= best.Value)
            return false;

        best.Value = score;
        return true;
    }

    /// <inheritdoc cref="SubmitScore(string, int)"/>
    public bool SubmitScore(int score) => SubmitScore("HighScore", score);

    public virtual void ShowLeaderboard()
    {
    }

    public virtual void ShowAchievements()
    {
    }

    /// <summary>Answers a load with the record in a JSON text. No text, or a damaged one, is a failure.</summary>
    protected static void AnswerWith<M>(string? json, Action<bool, M?>? callback)
        where M : class
    {
        var (success, value) = Parse<M>(json);
        callback?.Invoke(success, value);
    }

    private static (bool Success, M? Value) Parse<M>(string? json)
        where M : class
    {
        try
        {
            return json is null ? (false, null) : (true, Util.Json.FromJSON<M>(json));
        }
        catch (JsonException)
        {
            // Not logged: the reader's complaint quotes the text, which holds a password.
            return (false, null);
        }
    }

    /// <summary>A player of the game service.</summary>
    public sealed record UserInfo(string id, string username);
}
