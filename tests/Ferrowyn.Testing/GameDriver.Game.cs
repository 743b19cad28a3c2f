using Ferrowyn.Content;

namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    /// <summary>The whole game, before its first frame. A text that no table has fails the test, as an error does.</summary>
    public static GameDriver Launched(WindowlessHost? host = null) => new(
        static () =>
        {
            StartScene.Build();
            SceneObject.Create(nameof(MissingTextAlarm)).Add<MissingTextAlarm>();
        },
        host);

    /// <summary>The whole game, just after the splash has gone.</summary>
    public static GameDriver AtTitle(WindowlessHost? host = null)
    {
        var game = Launched(host);
        game.WaitForSplash();
        return game;
    }

    public void WaitForSplash() => RunUntil(() => App.Instance.initialized);

    private sealed class MissingTextAlarm : Component
    {
        protected override void OnDestroy()
        {
            foreach (var key in Language.notTranslated)
                Log.Error($"There is no text for \"{key}\".");
        }
    }
}
