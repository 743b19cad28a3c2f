namespace Ferrowyn.GameServer.Protocol;

/// <summary>Refuses the request from beneath its handler.</summary>
internal sealed class RefusalException(int result, string message) : Exception(message)
{
    public int Result => result;

    public static RefusalException Invalid(string message) => new(ResultCodes.INVALID_PARAMETER, message);
}
