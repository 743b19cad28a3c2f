namespace Ferrowyn.Engine.Storage;

/// <summary>Texts kept by key between runs that nobody else may read, such as the account's password.</summary>
public static class ProtectedSettings
{
    private static IProtectedStore Store => GameLoop.Current.Host.ProtectedStore;

    public static string GetText(string key, string fallback = "") => Store.Read(key) ?? fallback;

    public static void SetText(string key, string text) => Store.Write(key, text);

    public static void Delete(string key) => Store.Delete(key);
}
