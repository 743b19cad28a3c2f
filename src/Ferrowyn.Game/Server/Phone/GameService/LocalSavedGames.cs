/*
 * Keeps each saved game as Base64 text in ProtectedSettings, under a key made from the game's
 * name. Open hands out a new handle and remembers it in a set. Commit and Read accept a handle
 * only while it is in that set, and otherwise answer with NotOpen. Their answers are given before
 * the call returns.
 */
namespace Ferrowyn.Game.Server.Phone.GameService;

/// <summary>The desktop's cloud save, which lies in protected storage and answers at once.</summary>
internal sealed class LocalSavedGames : ISavedGames
{
    private const string KeyPrefix = "GameService.SavedGame.";
    private const string NotOpen = "the saved game is not open";

    private readonly HashSet<SavedGame> opened = [];

    public void Open(string name, Action<string?, SavedGame?> answer)
    {
        var game = new SavedGame(name);
        opened.Add(game);
        answer(null, game);
    }

    public void Commit(SavedGame game, byte[] bytes, string description, Action<string?> answer)
    {
        var isOpen = opened.Contains(game);
        if (isOpen)
            ProtectedSettings.SetText(KeyPrefix + game.Name, Convert.ToBase64String(bytes));

        answer(isOpen ? null : NotOpen);
    }

    public void Read(SavedGame game, Action<string?, byte[]?> answer)
    {
        if (opened.Contains(game))
            answer(null, Convert.FromBase64String(ProtectedSettings.GetText(KeyPrefix + game.Name)));
        else
            answer(NotOpen, null);
    }

    public void Delete(SavedGame game)
    {
        // Two opens of one name give two unequal handles, since SavedGame compares by reference,
        // so removal goes by name to end both.
        opened.RemoveWhere(other => other.Name == game.Name);
        ProtectedSettings.Delete(KeyPrefix + game.Name);
    }

    public void ShowPicker(string title, int mostShown, bool offersCreate, bool offersDelete) =>
        Log.Plain("The local game service has no screen of saved games.");
}
