namespace Ferrowyn.Faults;

/// <summary>Takes the game to the base and makes the changes that the player sees confirmed.</summary>
internal sealed class Player(GameDriver game)
{
    public const string CountKey = "FaultsCount";

    private int reportedErrors;

    private static User Mine => App.Instance.mine;

    private bool IsAsking => game.IsShown("DialogQuestion") || game.IsShown("DialogMessage");

    /// <summary>Logs in with the stored account, or signs up when there is none.</summary>
    /// <returns>False when the game stops at a question or a message instead, which it tells.</returns>
    public bool Enter()
    {
        game.WaitForSplash();
        game.RunUntil(() => UI.Instance.IsLayoutFortress() || game.IsShown("LayoutLogin/ButtonLogin") || IsAsking,
            withinSeconds: 60);
        game.WaitForReplies();
        if (IsAsking)
        {
            var dialog = game.IsShown("DialogQuestion") ? "DialogQuestion" : "DialogMessage";
            Tell($"asks {game.TextOf(dialog + "/TextMessage").ReplaceLineEndings(" ")}");
            return false;
        }

        if (!UI.Instance.IsLayoutFortress())
        {
            Tell("signup");
            game.SignUp();
        }

        game.WaitForBase();
        Tell($"loaded {Api.Instance.uid} {Mine.GetUserName()} {StoredSettings.GetInt(CountKey)}");
        return true;
    }

    /// <summary>Renames the player on the server and counts up in the settings, each acknowledged as it lands.</summary>
    public void ChangeForever()
    {
        for (var count = StoredSettings.GetInt(CountKey) + 1; ; count++)
        {
            int? code = null;
            var name = $"Kill{count}";
            Api.Instance.ChangeUserName(name, (answer, _) => code = answer);
            game.RunUntil(() => code is not null, withinSeconds: 30);
            if (code == 0)
                Tell($"ack name {name}");

            // Changed settings reach the disk at the end of the frame.
            StoredSettings.SetInt(CountKey, count);
            game.RunFrames();
            Tell($"ack count {count}");
            ReportErrors();
        }
    }

    public void ReportErrors()
    {
        var errors = game.LogLines.Where(line => line.Kind is not (LogKind.Plain or LogKind.Warning)).ToList();
        foreach (var (text, _) in errors.Skip(reportedErrors))
            Tell($"error {text.ReplaceLineEndings(" ")}");

        reportedErrors = errors.Count;
    }

    private static void Tell(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }
}
