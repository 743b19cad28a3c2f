/*
 * Gives names to the numbers by which a reply tells success, 0, from each other outcome; being
 * constants, they are copied into the code that uses them, so a changed value reaches other
 * assemblies only when those are rebuilt.
 */
namespace Ferrowyn.Rules;

/// <summary>The values of the "result" member of the server's replies.</summary>
public abstract class ResultCodes
{
    public const int SUCCESS = 0;
    public const int INTERNAL = 1;
    public const int INVALID_PARAMETER = 2;
    public const int AUTHENTICATION = 3;
    public const int INCOMPATIBLE_VERSION = 4;
    public const int SESSION_FAILED = 5;
    public const int MAINTENANCE = 6;
    /// <summary>
    /// From here the numbers have gaps, so a code cannot serve as an index.
    /// </summary>
    public const int BAD_WORD = 10;
    public const int CLAN_MAX_MEMBER = 20;
    public const int CLAN_PRIVATE = 21;
    public const int CLAN_INVALID = 22;
    public const int CLAN_ALREADY_JOINED = 25;
    public const int CLAN_NOT_JOINED = 26;
    public const int CLAN_PERMISSION = 30;
    public const int CLAN_MATCH_MIN_MEMBER = 35;
    public const int CLAN_MATCH_ALREADY_STARTED = 36;
    public const int CLAN_MATCH_ALREADY_FINISHED = 37;
    public const int TRANSFER_INVALID_CODE = 50;
    public const int TRANSFER_TAKE_OUT_LOCKED = 51;
    public const int TRANSFER_TAKE_IN_ALREADY = 52;
    public const int UNKNOWN = 999;
}
