using Ferrowyn.Content;

namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    /// <summary>The whole game, before its first frame.</summary>
    public static GameDriver Launched(WindowlessHost? host = null) => new(StartScene.Build, host);

    /// <summary>The whole game, just after the splash has gone.</summary>
    public static GameDriver AtTitle(WindowlessHost? host = null)
    {
        var game = Launched(host);
        game.WaitForSplash();
        return game;
    }

    public void WaitForSplash() => RunUntil(() => App.Instance.initialized);
}
