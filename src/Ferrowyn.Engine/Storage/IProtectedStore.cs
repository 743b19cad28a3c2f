namespace Ferrowyn.Engine.Storage;

/// <summary>The host's place for secrets. A change is kept at once; a failure is logged, never thrown.</summary>
public interface IProtectedStore
{
    /// <summary>Null when nothing readable is kept under the key.</summary>
    string? Read(string key);

    void Write(string key, string text);

    void Delete(string key);
}
