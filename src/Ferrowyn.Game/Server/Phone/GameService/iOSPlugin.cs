namespace Ferrowyn.Game.Server.Phone.GameService;

/// <summary>The cloud key-value store of iOS, as every other system has it: each operation logs an error.</summary>
public static class iOSPlugin
{
    public const string NOT_SUPPORTED = "not supported on this platform";

    public static string? iCloudGetStringValue(string key)
    {
        Logger.Error($"{nameof(iCloudGetStringValue)}: {NOT_SUPPORTED}");
        return NOT_SUPPORTED;
    }

    public static bool iCloudSaveStringValue(string key, string value)
    {
        Logger.Error($"{nameof(iCloudSaveStringValue)}: {NOT_SUPPORTED}");
        return false;
    }
}
