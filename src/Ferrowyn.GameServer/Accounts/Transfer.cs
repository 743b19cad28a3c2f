namespace Ferrowyn.GameServer.Accounts;

/// <summary>The code with which an account moves to another device.</summary>
/// <param name="Issued">In Unix seconds.</param>
internal sealed record Transfer(string Code, string Uid, Transfer.Stage State, int Issued)
{
    /// <summary>The numbers are stored.</summary>
    public enum Stage
    {
        Issued = 0,
        Locked = 1,
        Used = 2,
    }
}
