namespace Ferrowyn.GameServer.Accounts;

/// <summary>The rules for a player's name.</summary>
internal static class Usernames
{
    // The client's inputs take no more, and unregistering asks for the name to be typed.
    private const int Longest = 12;

    /// <returns>The name without blanks around it.</returns>
    /// <exception cref="RefusalException">The name cannot be used.</exception>
    public static string Accept(string wanted, BadWords badWords)
    {
        var name = wanted.Trim();
        if (name.Length is 0 or > Longest)
            throw RefusalException.Invalid("The name is empty or too long.");

        // Other players' labels would read a tag in a name as mark-up.
        if (name.Any(letter => char.IsControl(letter) || letter is '<' or '>'))
            throw RefusalException.Invalid("The name has a character that cannot be shown.");

        return badWords.AreIn(name) ? throw new RefusalException(ResultCodes.BAD_WORD, "Choose another name.") : name;
    }
}
