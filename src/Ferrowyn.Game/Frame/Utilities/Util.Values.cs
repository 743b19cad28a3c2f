using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>A ready-made callback for a result that nobody needs.</summary>
    public static void DoNothing<T>(T v)
    {
    }

    /// <summary>Calls back when the value is true, and passes the value on.</summary>
    public static bool True(bool value, Action? callback)
    {
        if (value)
            callback?.Invoke();

        return value;
    }

    /// <summary>Calls back when the value is false, and passes the value on.</summary>
    public static bool False(bool value, Action? callback) => !True(!value, callback);

    public static bool IsEmpty([NotNullWhen(false)] MulticastDelegate? multicastDelegate) => multicastDelegate is null;

    /// <summary>Whether one of the callbacks is the method of that name declared by the owner's class.</summary>
    public static bool Contains(Delegate[]? invocationList, object owner, string methodNameIsHavingByOwner) =>
        invocationList is not null && invocationList.Any(target =>
            target.Method.Name == methodNameIsHavingByOwner
            && target.Method.DeclaringType?.FullName == owner.GetType().FullName);

    /// <summary>
    /// Binds the handler's method of that name, looking in its own class first and then in each base.
    /// </summary>
    public static T? GetDelegateFromHandler<T>(object handler, string actionName, Type[]? parameterTypes = null)
        where T : Delegate
    {
        const BindingFlags declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        for (var type = handler.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            var method = type.GetMethods(declared).FirstOrDefault(candidate =>
                candidate.Name == actionName
                && (parameterTypes?.SequenceEqual(candidate.GetParameters().Select(p => p.ParameterType)) ?? true));
            if (method is not null)
                return method.CreateDelegate<T>(handler);
        }

        return null;
    }

    /// <summary>Up to 64 random hexadecimal digits in lower case.</summary>
    public static string RandomUID(int size = 8) =>
        Convert.ToHexStringLower(SHA256.HashData(Guid.NewGuid().ToByteArray()))[..size];

    /// <summary>0 for null, and for anything that is no number.</summary>
    public static int ToInt32(object? v, bool verbose = true)
    {
        try
        {
            return Convert.ToInt32(v, CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or InvalidCastException or OverflowException)
        {
            if (verbose)
                Logger.Error($"value is not a number {v}: {failure.Message}");

            return 0;
        }
    }

    public static bool IsNullOrEmpty([NotNullWhen(false)] string? src) => string.IsNullOrEmpty(src);

    public static bool IsNullOrWhiteSpace([NotNullWhen(false)] string? src) => string.IsNullOrWhiteSpace(src);

    public static string GetCountryText(string? countryCode) =>
        L.Get(string.IsNullOrEmpty(countryCode) ? "WorldWide" : countryCode);
}
