namespace Ferrowyn.Game.Server.Phone.GameService;

/// <summary>The handle of an opened saved game. It is of no use once that game has been deleted.</summary>
public sealed class SavedGame(string name)
{
    public string Name => name;
}
