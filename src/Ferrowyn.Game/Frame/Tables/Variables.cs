using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Frame.Tables;

/// <summary>The named values with which the game data tunes the rules.</summary>
public sealed class Variables : JsonDictionary<Variables.Item>
{
    public static Variables Instance => Singleton<Variables>.Instance;

    /// <summary>
    /// A missing variable gives the zero value silently, an unreadable one gives it with an error line.
    /// </summary>
    public T? To<T>(string id)
    {
        if (Get(id) is not { } item)
            return default;

        try
        {
            return (T?)Convert.ChangeType(item.Value, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is InvalidCastException or FormatException or OverflowException)
        {
            Logger.Error($"Variable {id}: {failure.Message}");
            return default;
        }
    }

    /// <summary>A variable that is a list of whole numbers; empty when it is missing.</summary>
    public int[] Numbers(string id) => [.. To<JArray>(id)?.Values<int>() ?? []];

    public int GetMaxXPLevel() => To<int>("MaxXPLevel");

    public bool IsEventRewardPeriod() =>
        Util.Time.IsBetween(To<int>("EventRewardStart"), To<int>("EventRewardEnd"), Util.ServerTime.GetUnixTime());

    public sealed class Item
    {
        public string? ID;
        public string? Type;
        public object? Value;
        public string? Comment;
    }
}
