namespace Ferrowyn.Game.Server.Phone.GameService;

/// <summary>
/// The signed-in player's private storage at the game service. An answer begins with the status of a failure, which is
/// null on success.
/// </summary>
public interface ISavedGames
{
    /// <summary>
    /// Opens a saved game from the cache or the network, or makes an empty one. Of two conflicting versions, the one
    /// that was played longer wins.
    /// </summary>
    void Open(string name, Action<string?, SavedGame?> answer);

    void Commit(SavedGame game, byte[] bytes, string description, Action<string?> answer);

    void Read(SavedGame game, Action<string?, byte[]?> answer);

    void Delete(SavedGame game);

    void ShowPicker(string title, int mostShown, bool offersCreate, bool offersDelete);
}
