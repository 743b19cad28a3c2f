namespace Ferrowyn.Testing;

/// <summary>Protected storage that lasts as long as its host, and so through a relaunch.</summary>
public sealed class MemoryStore : IProtectedStore
{
    private readonly Dictionary<string, string> texts = [];

    public string? Read(string key) => texts.GetValueOrDefault(key);

    public void Write(string key, string text) => texts[key] = text;

    public void Delete(string key) => texts.Remove(key);
}
